using System.Numerics;
using Engine;

/// <summary>The box's lure: it floats up and down while it turns, so a player spots it across the park.</summary>
public class PowerupBoxBob : Component
{
    public float height = 0.15f;
    /// <summary>Bobs per second.</summary>
    public float rate = 0.6f;
    public float degreesPerSecond = 60f;

    [NonSerialized] private Vector3 _rest;
    [NonSerialized] private float _angle;

    protected override void Awake() => _rest = transform.localPosition;

    protected override void Update()
    {
        _angle += degreesPerSecond * Time.deltaTime;
        float lift = height * MathF.Sin(Time.time * rate * MathF.Tau);
        transform.localPosition = _rest + new Vector3(0f, lift, 0f);
        transform.localRotation = QuaternionX.Euler(0f, _angle, 0f);
    }
}
