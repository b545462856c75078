namespace Engine;

/// <summary>
/// A colour eased towards a target by its owner's update, for fades that come again and again in play (an
/// owner's colour on a tree, a burnt tree coming back): kept with its owner and started again, so a fade makes
/// no tween, getter or setter. It plays as a colour tween with the default ease would: after the delay, from
/// the colour it is given at that moment to the target; in the frame it was started it does not move.
/// </summary>
public sealed class ColorFade
{
    private Color _from;
    private Color _to;
    private float _duration;
    private float _delay;
    private float _elapsed;
    private int _startFrame;
    private bool _begun;

    /// <summary>Started and not yet at its target.</summary>
    public bool Running { get; private set; }

    /// <summary>The colour it eases to.</summary>
    public Color Target => _to;

    /// <summary>Starts over towards <paramref name="to"/>, whatever it was doing.</summary>
    public void Start(Color to, float duration, float delay = 0f)
    {
        _to = to;
        _duration = Math.Max(0f, duration);
        _delay = Math.Max(0f, delay);
        _elapsed = 0f;
        _startFrame = Time.frameCount;
        _begun = false;
        Running = true;
    }

    public void Stop() => Running = false;

    /// <summary>
    /// Moves on by <paramref name="dt"/>. False while it waits out its delay or is not running; otherwise
    /// <paramref name="color"/> is the colour to show. <paramref name="current"/> is the colour shown now, which
    /// the fade starts from the first time it moves.
    /// </summary>
    public bool Step(float dt, Color current, out Color color)
    {
        color = current;
        if (!Running) return false;
        if (Time.frameCount != _startFrame) _elapsed += dt;
        float t = _elapsed - _delay;
        if (t < -(float)Tween.TimeTolerance) return false;
        if (!_begun)
        {
            _begun = true;
            _from = current;
        }
        float progress = _duration > 0f && t < _duration - (float)Tween.TimeTolerance ? Math.Max(0f, t) / _duration : 1f;
        if (progress >= 1f) Running = false;
        float eased = Easing.Evaluate(Tween.DefaultEase, progress);
        color = new Color(
            _from.r + (_to.r - _from.r) * eased,
            _from.g + (_to.g - _from.g) * eased,
            _from.b + (_to.b - _from.b) * eased,
            _from.a + (_to.a - _from.a) * eased);
        return true;
    }
}
