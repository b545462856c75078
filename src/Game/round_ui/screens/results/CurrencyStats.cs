/*
 * Writes the balances ResourceStash holds when Init is called; the texts don't follow later
 * changes, so a new balance needs another Init.
 */
using System.Globalization;
using Engine;

namespace Screen.EndGame.Elements;

/// <summary>The coin and bone balances, after the round's pay.</summary>
public class CurrencyStats : Component
{
    public Text? coinText;
    public Text? bonesText;

    public void Init()
    {
        if (coinText != null) coinText.text = ResourceStash.GetCoins().ToString(CultureInfo.InvariantCulture);
        if (bonesText != null) bonesText.text = ResourceStash.GetBones().ToString(CultureInfo.InvariantCulture);
    }
}
