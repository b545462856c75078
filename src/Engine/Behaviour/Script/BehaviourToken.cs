namespace Engine;

internal enum BehaviourTokenKind { Word, Int, Float, String }

/// <summary>One word or literal of a script line. <see cref="Text"/> is as written, for error messages.</summary>
internal readonly record struct BehaviourToken(BehaviourTokenKind Kind, string Text, double Number, string Value)
{
    public bool IsNumber => Kind is BehaviourTokenKind.Int or BehaviourTokenKind.Float;
}
