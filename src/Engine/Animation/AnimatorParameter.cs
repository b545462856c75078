namespace Engine;

/// <summary>A parameter of an animator controller: its name, id (<see cref="Animator.StringToHash"/>), kind and starting value.</summary>
public sealed class AnimatorParameter
{
    internal AnimatorParameter(string name, AnimatorControllerParameterType type, float defaultValue)
    {
        this.name = name;
        nameHash = Animator.StringToHash(name);
        this.type = type;
        this.defaultValue = defaultValue;
    }

    public string name { get; }
    public int nameHash { get; }
    public AnimatorControllerParameterType type { get; }
    /// <summary>Ints and bools are kept as floats (1 for true); every animator starts from this value.</summary>
    public float defaultValue { get; }

    public override string ToString() => $"{type} {name}";
}
