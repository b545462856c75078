using Engine;

namespace Localization;

/// <summary>
/// Keeps the label on its scene object on one line inside a width by lowering its font size (never below
/// <see cref="minSize"/>) whenever its text changes, so a long word in one language ("Einstellungen") does not run
/// into its neighbour; a text that fits keeps the template's size.
/// </summary>
public sealed class FitTextToWidth : Component
{
    public float width = 100f;
    public int minSize = 12;

    private Text? _label;
    private int _size;
    private string? _fitted;

    /// <summary>Puts the label on one line of the width, shrinking it where a language runs longer; returns the label.</summary>
    public static Text On(Text label, float width, int minSize = 12)
    {
        label.wordWrap = false;
        var fit = label.sceneObject.AddComponent<FitTextToWidth>();
        fit.width = width;
        fit.minSize = minSize;
        return label;
    }

    protected override void Update() => Fit();

    public void Fit()
    {
        _label ??= GetComponent<Text>();
        if (_label == null || _label.text == _fitted) return;
        if (_size == 0) _size = _label.fontSize;
        _fitted = _label.text;
        _label.fontSize = _size;
        while (_label.fontSize > minSize && _label.preferredWidth > width) _label.fontSize--;
    }
}
