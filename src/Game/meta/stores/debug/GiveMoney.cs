using Engine;

/// <summary>A developer's button for coins; shipped builds keep it out of the way by removing its object at once.</summary>
public class GiveMoney : Component
{
    public Screen.Utility.JuicyButton? button;

    protected override void Awake() => Destroy(sceneObject);
}
