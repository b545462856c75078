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

    private bool _grown;

    // The growth is eased here, as the bob is, rather than by a tween: a full room's bark shows a dozen marks at once.
    protected override void OnEnable()
    {
        _shownAt = Engine.Time.time;
        _grown = false;
        transform.localScale = Vector3.Zero;
    }

    protected override void Update()
    {
        float age = Engine.Time.time - _shownAt;
        if (!_grown)
        {
            _grown = age >= growTime;
            transform.localScale = Vector3.One * (_grown ? 1f : Easing.Evaluate(Ease.OutBack, age / growTime));
        }
        transform.localPosition = _rest + new Vector3(0f, bobHeight * MathF.Sin(age * bobSpeed), 0f);
    }
}
