using System.Collections;
using System.Numerics;
using Engine;

namespace Screen.GameTutorial;

/// <summary>
/// A tutorial marker on a screen: it bobs, follows an object, a screen point or a point of the park, and takes itself
/// away once its condition holds or its time is up. Its art hangs under <see cref="offset"/>, which bobs along the
/// marker's own up, so a turned marker bobs along the way it points.
/// </summary>
public class Floater : Component
{
    public enum Direction
    {
        Down = 0,
        Right = 1,
        Up = 2,
        Left = 3,
    }

    public const float ShowSeconds = 0.33f;
    /// <summary>How far the art bobs away from the point, in canvas units.</summary>
    public const float BobHeight = 30f;

    public RectTransform? offset;
    public Transform? target;
    public Vector3 followPosition;
    public bool isWorldSpace;
    [NonSerialized] public Action? onComplete;
    [NonSerialized] public Func<bool>? conditionCheckFunc;
    public OffScreenIndicator? indicator;

    [NonSerialized] private float _bob;
    [NonSerialized] private bool _done;

    protected override void Awake() => Float(true);

    public virtual void Show(Direction dir)
    {
        transform.localScale = Vector3.Zero;
        Tween.Kill(transform);
        transform.DOScale(1f, ShowSeconds).SetEase(Ease.OutBack);
        SetDirection(dir);
    }

    public virtual void Hide()
    {
        Tween.Kill(transform);
        transform.DOScale(0f, ShowSeconds).SetEase(Ease.InBack);
    }

    public virtual void SetWorldSpace(Vector3 pos, Direction dir)
    {
        isWorldSpace = true;
        target = null;
        SetPosition(pos);
        Show(dir);
    }

    public void SetScreenSpace(Vector3 pos, Direction dir)
    {
        isWorldSpace = false;
        target = null;
        SetPosition(pos);
        Show(dir);
    }

    public void SetPosition(Vector3 pos)
    {
        followPosition = pos;
        Audio.Speaker.Play("pointer_move", Audio.Channel.SFX);
    }

    public void SetTarget(Transform t)
    {
        target = t;
        Audio.Speaker.Play("pointer_move", Audio.Channel.SFX);
    }

    public void RemoveTarget() => target = null;

    public virtual void SetDirection(Direction dir)
    {
        float? angle = dir switch
        {
            Direction.Down => 0f,
            Direction.Right => 90f,
            Direction.Up => 180f,
            Direction.Left => 270f,
            _ => null,
        };
        if (angle is float z) SetRotation(z);
    }

    public void SetCondition(Func<bool> condition) => conditionCheckFunc = condition;

    public void OnComplete(Action callback) => onComplete = callback;

    /// <summary>Takes the marker away after the time; the timer dies with it, so a marker gone first never fires it.</summary>
    public void DestroyAfter(float seconds) => StartCoroutine(DestroyLater(seconds));

    private IEnumerator DestroyLater(float seconds)
    {
        yield return new WaitForSeconds(seconds);
        if (_done) yield break;
        _done = true;
        Destroy(sceneObject);
        onComplete?.Invoke();
    }

    /// <summary>Starts or stops the bob: first back to the point, then out and back for as long as the marker lives.</summary>
    public void Float(bool active)
    {
        if (offset == null) return;
        Tween.Kill(offset);
        if (!active) return;
        Tween.To(() => _bob, SetBob, 0f, RandomSource.Range(0.4f, 0.6f)).SetTarget(offset).OnComplete(() =>
            Tween.To(() => _bob, SetBob, BobHeight, RandomSource.Range(0.4f, 0.6f))
                .SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo).SetTarget(offset));
    }

    /// <summary>The marker's turn about the view axis, in degrees (anticlockwise on screen).</summary>
    public float Rotation => QuaternionX.ToEuler(transform.localRotation).Z;

    protected void SetRotation(float degrees)
    {
        transform.localRotation = QuaternionX.Euler(0f, 0f, degrees);
        SetBob(_bob);
    }

    private void SetBob(float value)
    {
        _bob = value;
        if (offset == null) return;
        // Layout does not turn children with their parent, so the bob is turned here, away from the point.
        float a = Rotation * Mathf.Deg2Rad;
        offset.anchoredPosition = new Vector2(-MathF.Sin(a) * value, MathF.Cos(a) * value);
    }

    protected override void LateUpdate()
    {
        if (_done) return;
        if (target != null) followPosition = ScreenPlacement.PositionOf(target);
        if (indicator != null) indicator.UpdateIndicator();
        var cam = Camera.main;
        var at = isWorldSpace && cam != null ? cam.WorldToScreenPoint(followPosition) : followPosition;
        if (transform is RectTransform rt) ScreenPlacement.PlaceAt(rt, at);
        if (conditionCheckFunc != null && conditionCheckFunc())
        {
            _done = true;
            onComplete?.Invoke();
            Destroy(sceneObject);
        }
    }
}
