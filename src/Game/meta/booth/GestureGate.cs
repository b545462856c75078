using Engine;

/// <summary>Lets a booth's drag through only while it is on and only when the drag comes from the one required control.</summary>
public sealed class GestureGate
{
    public bool enabled;
    public Selectable? required;

    public bool Allows(Selectable source) => enabled && required != null && required == source;
}
