using Screen;
using Screen.Utility;

/// <summary>The button that opens the dog collection book.</summary>
public class DoggyDexButton : JuicyButton
{
    protected override void Start() => OnRelease(Open);

    public void Open()
    {
        if (!Finger.IsSingle() || Display.Contains<DoggyDexScreen>()) return;
        Display.Add<DoggyDexScreen>(-1).Init(null);
    }
}
