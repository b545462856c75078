using System.Globalization;
using Engine;

namespace Screen.Elements;

/// <summary>
/// The current park's coin and experience bonus, on the label of its own object, worked out once when it is made: it
/// does not follow later park changes.
/// </summary>
public class WorldBonusText : Component
{
    public const string Layout = "<sprite=0><color=#452614> +{0}%   <color=#EE716D>xp +{1}%";

    protected override void Awake()
    {
        var text = GetComponent<Text>();
        if (text == null)
        {
            Log.Error($"{nameof(Text)} component is missing on {name} for {nameof(WorldBonusText)}.");
            return;
        }
        text.supportRichText = true;
        text.text = Format();
    }

    /// <summary>The bonus line of the current park ("{0}-CoinBonus" and "{0}-XPBonus" by its number, 0 when unset).</summary>
    public static string Format()
    {
        var saver = Saver.Instance;
        int park = (int)MenuOverworld.CurrentPark();
        int coins = saver.GetInt(string.Format(CultureInfo.InvariantCulture, "{0}-CoinBonus", park), 0);
        int xp = saver.GetInt(string.Format(CultureInfo.InvariantCulture, "{0}-XPBonus", park), 0);
        return string.Format(CultureInfo.InvariantCulture, Layout, coins, xp);
    }
}
