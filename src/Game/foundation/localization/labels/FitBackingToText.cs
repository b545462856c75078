using Engine;

namespace Localization;

/// <summary>
/// Sizes the backing on its scene object to the words of a label whenever they (or their size) change: the label's
/// drawn width plus <see cref="padding"/>, never narrower than <see cref="minWidth"/>, so "Scores finaux" and
/// "C'est l'heure de l'os !" sit on their glass as snugly as "Bone time!".
/// </summary>
public sealed class FitBackingToText : Component
{
    public Text? label;
    /// <summary>Room left and right of the words together, so the rounded ends do not clip the first and last letters.</summary>
    public float padding = 60f;
    public float minWidth;

    private string? _fitted;
    private int _fittedSize;

    protected override void Update() => Fit();

    public void Fit()
    {
        if (label == null || (label.text == _fitted && label.fontSize == _fittedSize)) return;
        _fitted = label.text;
        _fittedSize = label.fontSize;
        var rt = (RectTransform)transform;
        rt.sizeDelta = rt.sizeDelta with { X = MathF.Max(minWidth, label.preferredWidth + padding) };
    }
}
