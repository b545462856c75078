using System.Globalization;
using Engine;
using Localization;

namespace Screen.Elements;

/// <summary>
/// One challenge line of the challenge cards: its words (the target and the place it needs filled in), and a tick once
/// it is done or a cross while it is not; a counting challenge still under way shows how far it has got (3/10) instead.
/// </summary>
public class Task : Component
{
    public Sprite? cross;
    public Sprite? tick;
    public Image? icon;
    public Text? count;
    public Text? text;

    public void Init(Challenges.AcceptedChallenge challenge)
    {
        ArgumentNullException.ThrowIfNull(challenge);
        bool complete = challenge.IsComplete;
        if (icon != null) icon.sprite = complete ? tick : cross;
        if (text != null)
        {
            var format = Translator.GetWordOrText(challenge.template.name);
            text.text = string.Format(CultureInfo.InvariantCulture, format, challenge.Target, challenge.Rank);
        }
        bool counting = challenge.template.type == Challenges.Type.COUNT && !complete;
        if (icon != null) icon.sceneObject.SetActive(!counting);
        if (count != null)
        {
            count.sceneObject.SetActive(counting);
            count.text = string.Format(CultureInfo.InvariantCulture, "{0}/{1}", challenge.Current, challenge.Target);
        }
    }

    /// <summary>A line the set has no challenge for: empty, rather than the template's words.</summary>
    public void Clear()
    {
        if (text != null) text.text = "";
        if (icon != null) icon.sceneObject.SetActive(false);
        if (count != null) count.sceneObject.SetActive(false);
    }
}
