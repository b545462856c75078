using System.Numerics;
using Engine;

/// <summary>A label that swaps its text with a pop: it shrinks away, takes the new text and grows back.</summary>
public class ScalableText : Component
{
    /// <summary>The label it animates; the text on its own object when not set.</summary>
    public Text? text;
    public float tweenTime = 0.175f;

    [NonSerialized] private bool _changing;
    [NonSerialized] private Vector3 _restScale;

    protected override void Start()
    {
        if (text == null) Reset();
    }

    public void Reset() => text = GetComponent<Text>();

    public void SetText(string newText)
    {
        if (text != null) text.text = newText;
    }

    /// <summary>Shrinks over <paramref name="time"/> (a negative time means <see cref="tweenTime"/>), swaps the text, grows back over <see cref="tweenTime"/>.</summary>
    public void ChangeText(string newText, float time = -1f, Ease ease = Tween.DefaultEase)
    {
        if (time < 0f) time = tweenTime;
        Tween.Kill(transform);
        if (text == null) return;
        var target = text.transform;
        if (target != transform) Tween.Kill(target);
        // A change cut short by this one must not leave its half-shrunk size as the size to come back to.
        if (!_changing) _restScale = target.localScale;
        _changing = true;
        var label = text;
        target.DOScale(Vector3.Zero, time).SetEase(ease).OnComplete(() =>
        {
            label.text = newText;
            target.DOScale(_restScale, tweenTime).SetEase(ease).OnComplete(() => _changing = false);
        });
    }
}
