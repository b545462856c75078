using System.Numerics;
using Engine;

namespace Screen.GameTutorial;

/// <summary>
/// The tutorial arrow: a marker with a sound when it shows, an arrow at the screen edge while the park point it marks is
/// out of view, and a turn chosen so that it points at a button from the middle of the screen.
/// </summary>
public class Pointer : Floater
{
    public const string TargetName = "Target";

    public Image? image;
    public OffScreenIndicator? offscreenIndicator;

    /// <summary>The empty object the edge arrow aims at; one per pointer, gone with it.</summary>
    [NonSerialized] private SceneObject? _mark;

    public override void Show(Direction dir)
    {
        base.Show(dir);
        Audio.Speaker.Play("pointer", Audio.Channel.SFX);
    }

    public override void SetWorldSpace(Vector3 pos, Direction dir)
    {
        base.SetWorldSpace(pos, dir);
        if (offscreenIndicator == null) return;
        // A pointer moved to another park point keeps its one mark.
        if (_mark.Ref() == null) _mark = new SceneObject(TargetName);
        _mark!.transform.position = pos;
        offscreenIndicator.m_targetObj = _mark;
        offscreenIndicator.transform.SetParent(transform.parent, false);
    }

    protected override void LateUpdate()
    {
        base.LateUpdate();
        if (offscreenIndicator != null) offscreenIndicator.UpdateIndicator();
    }

    protected override void OnDestroy()
    {
        if (offscreenIndicator != null) Destroy(offscreenIndicator.sceneObject);
        if (_mark.Ref() is { } mark) Destroy(mark);
        _mark = null;
    }

    /// <summary>Shows the arrow on the target, turned by the given degrees in place of the turn of Down.</summary>
    public void PointTo(Transform target, float zRotation)
    {
        ArgumentNullException.ThrowIfNull(target);
        Show(Direction.Down);
        SetTarget(target);
        SetRotation(zRotation);
    }

    /// <summary>The turn that points at the target from the middle: from its quarter of the screen.</summary>
    public float OptimalRotationFor(Transform target)
    {
        ArgumentNullException.ThrowIfNull(target);
        var pixels = ScreenPlacement.PositionOf(target);
        var cam = Camera.main;
        var v = cam != null ? cam.ScreenToViewportPoint(pixels)
            : new Vector3(pixels.X / Math.Max(1, Engine.Screen.width), pixels.Y / Math.Max(1, Engine.Screen.height), 0f);
        bool right = v.X >= 0.5f, up = v.Y >= 0.5f;
        return (right, up) switch
        {
            (true, true) => 90f,
            (true, false) => 0f,
            (false, true) => 180f,
            _ => -90f,
        };
    }
}
