using Engine;

namespace Effects;

/// <summary>The canvas interface effects are drawn on: the one of the scene object "Screen.Effects", looked up again when it is gone.</summary>
public static class Display
{
    public const string OBJECT_NAME = "Screen.Effects";

    private static Engine.Canvas? canvas;

    static Display() => EngineHost.RegisterReset(() => canvas = null);

    public static Engine.Canvas? Canvas
    {
        get
        {
            if (canvas == null) canvas = SceneObject.Find(OBJECT_NAME)?.GetComponent<Engine.Canvas>();
            return canvas;
        }
    }

    public static RectTransform? Root => Canvas?.rectTransform;
}
