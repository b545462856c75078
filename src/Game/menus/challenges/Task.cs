using Engine;
using Localization;

namespace Screen.Elements;

/// <summary>One challenge line: its words and a tick once it is done.</summary>
public class Task : Component
{
    public Text? label;
    public SceneObject? tick;

    public void Init(Data.Challenge challenge)
    {
        ArgumentNullException.ThrowIfNull(challenge);
        if (label != null) label.text = Translator.GetWordOrText(challenge.name);
        if (tick != null) tick.SetActive(false);
    }

    public void Clear()
    {
        if (label != null) label.text = "";
        if (tick != null) tick.SetActive(false);
    }
}
