namespace Engine;

/// <summary>The kinds of animator parameters. A trigger is a bool that stays set until it is reset.</summary>
public enum AnimatorControllerParameterType { Float, Int, Bool, Trigger }
