using System.Numerics;
using Engine;

namespace Engine.Tests.UI;

/// <summary>
/// A headless host with one 1280 x 720 canvas (one canvas unit per window pixel) and a driver that plays the mouse and
/// keyboard; elements are placed by their centre and size in window pixels.
/// </summary>
public sealed class UiFixture : IDisposable
{
    public UiFixture()
    {
        Host = EngineHost.CreateHeadless(new EngineHostOptions { ThrowOnComponentException = true });
        Driver = new UiTestDriver(Host);
        Canvas = MakeCanvas("Canvas", 0);
    }

    public EngineHost Host { get; }
    public UiTestDriver Driver { get; }
    public Canvas Canvas { get; }

    public static Canvas MakeCanvas(string name, int sortingOrder)
    {
        var canvas = SceneObject.CreateUI(name).AddComponent<Canvas>();
        canvas.sortingOrder = sortingOrder;
        return canvas;
    }

    /// <summary>A UI object whose centre sits at <paramref name="center"/> of its parent's rectangle (from its bottom left).</summary>
    public static RectTransform Box(string name, Transform parent, Vector2 center, Vector2 size)
    {
        var rt = (RectTransform)SceneObject.CreateUI(name, parent).transform;
        rt.Set(Vector2.Zero, Vector2.Zero, new Vector2(0.5f, 0.5f), center, size);
        return rt;
    }

    public static Image Panel(string name, Transform parent, Vector2 center, Vector2 size)
        => Box(name, parent, center, size).sceneObject.AddComponent<Image>();

    public static Button Button(string name, Transform parent, Vector2 center, Vector2 size, Action? onClick = null)
    {
        var rt = Box(name, parent, center, size);
        rt.sceneObject.AddComponent<Image>();
        var button = rt.sceneObject.AddComponent<Button>();
        if (onClick != null) button.onClick.AddListener(onClick);
        return button;
    }

    public void Dispose() => Host.Dispose();
}
