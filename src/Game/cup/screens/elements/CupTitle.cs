using Engine;

namespace Screen.Cup;

/// <summary>Names the cup after the selected park, once, when it is made.</summary>
public class CupTitle : Component
{
    protected override void Start()
    {
        var text = GetComponent<Text>();
        if (text == null) return;
        var park = (WorldType)Saver.Instance.GetInt(Saver.SELECTED_WORLD, (int)WorldType.Pawmead);
        text.text = Format(Localization.Translator.GetWord(Localization.WordIds.Cup.Title), WorldTypeX.ToPrettyName(park));
    }

    public static string Format(string format, string park)
    {
        try
        {
            return string.Format(System.Globalization.CultureInfo.InvariantCulture, format, park);
        }
        catch (FormatException)
        {
            // A translation that lost its place-holder still names something.
            return format;
        }
    }
}
