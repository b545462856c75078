using Engine;

namespace Screen.Utility;

/// <summary>
/// The round back arrow a screen puts in its corner. Its tap runs the screen's back action (with a single finger
/// only) and sounds "menu_back"; Escape on the keyboard presses it too (<see cref="BackKey"/>).
/// </summary>
public class BackButton : Component
{
    public const string TemplatePath = "Screens/Utility/BackButton";
    public const string PressSound = "menu_back";

    public JuicyButton? button;
    public Image? backButtonDarkOverlay;
    [NonSerialized] public CanvasGroup? canvasGroup;
    [NonSerialized] public Action? onTap;

    public JuicyButton Button => button ?? throw new InvalidOperationException($"Back button '{name}' has no button.");
    public Image? BackButtonDarkOverlay => backButtonDarkOverlay;

    /// <summary>Puts a back button on the screen and gives it its action.</summary>
    public static BackButton Add(BaseScreen screen, Action? onTap)
    {
        var template = Resources.Load<SceneObject>(TemplatePath)
            ?? throw new InvalidOperationException($"The back button template \"{TemplatePath}\" is missing.");
        var instance = EngineObject.Instantiate(template, screen.transform, false);
        var back = instance.GetComponent<BackButton>();
        if (back == null)
        {
            EngineObject.DestroyImmediate(instance);
            throw new InvalidOperationException($"The template \"{TemplatePath}\" carries no BackButton at its root.");
        }
        back.Init(onTap);
        return back;
    }

    public void Init(Action? onTap)
    {
        canvasGroup = GetComponent<CanvasGroup>();
        this.onTap = onTap;
        Button.OnRelease(OnTap).SetPressSound(PressSound);
    }

    public void OnTap()
    {
        if (Finger.IsSingle()) onTap?.Invoke();
    }
}
