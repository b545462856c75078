using System.Numerics;
using Engine;

namespace Effects.Elements;

/// <summary>A symbol that pops up to full size when shown and then bobs gently (the stun marks over a dog's head).</summary>
public class PopIn : Component
{
    /// <summary>Seconds to grow from nothing.</summary>
    public float growTime = 0.25f;
    /// <summary>Height of the bob, in units.</summary>
    public float bobHeight = 0.08f;
    /// <summary>Bobs per second times two pi.</summary>
    public float bobSpeed = 7f;

    private Vector3 _rest;
    private float _shownAt;

    protected override void Awake() => _rest = transform.localPosition;

    protected override void OnEnable()
    {
        _shownAt = Engine.Time.time;
        transform.localScale = Vector3.Zero;
        transform.DOScale(Vector3.One, growTime).SetEase(Ease.OutBack).SetLink(sceneObject);
    }

    protected override void Update()
        => transform.localPosition = _rest + new Vector3(0f, bobHeight * MathF.Sin((Engine.Time.time - _shownAt) * bobSpeed), 0f);
}
