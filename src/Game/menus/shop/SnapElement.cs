using Engine;
using Screen.Utility;

/// <summary>One card of a snapping strip and how far it sits from the strip's centre. A disabled element is never chosen.</summary>
public class SnapElement : Component
{
    /// <summary>Canvas units from the card's centre to the strip's centre; positive while the card lies left of it.</summary>
    [NonSerialized] public float delta;
    public JuicyButton? button;
    public CanvasGroup? canvasGroup;

    public float Distance => MathF.Abs(delta);
}
