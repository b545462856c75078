using Engine;

/// <summary>A developer's button to own everything; shipped builds keep it out of the way by removing its object at once.</summary>
public class UnlockAllItems : Component
{
    public Screen.Utility.JuicyButton? button;

    protected override void Awake() => Destroy(sceneObject);
}
