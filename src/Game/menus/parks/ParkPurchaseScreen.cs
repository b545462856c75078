using System.Globalization;
using Engine;
using Localization;
using Screen.Utility;

namespace Screen;

/// <summary>
/// The question before a park is bought: "Unlock: the park's name" and its price in bones, no or yes. It replaces every
/// screen while it is up and hands back to the map's front when it goes, after a purchase or without one.
/// </summary>
public class ParkPurchaseScreen : BaseScreen
{
    public const string NoButtonId = "no";
    public const string YesButtonId = "yes";

    public Text? unlockText;
    public Text? costText;

    public void Init()
    {
        if (Buttons.TryGetValue(NoButtonId, out var no)) no.OnRelease(Close).SetPressSound(BackButton.PressSound);
        var park = World.Overworld.Instance.Ref()?.currentWorld.Ref();
        if (park != null)
        {
            if (unlockText != null) unlockText.text = string.Format(CultureInfo.InvariantCulture, Translator.GetWord(WordIds.Generic.Labelled), Translator.GetWord(WordIds.Parks.Unlock), park.worldType.ToPrettyName());
            if (costText != null) costText.text = string.Format(CultureInfo.InvariantCulture, "X{0}", park.Cost);
        }
        PlayerStash.Add(transform);
    }

    public void Close()
    {
        Display.Remove(this);
        ParkFront.Open();
    }

    /// <summary>Enter buys, Escape says no, while the question is the top screen.</summary>
    protected override void Update()
    {
        bool yes = Input.GetKeyDown(KeyCode.Return);
        bool no = Input.GetKeyDown(KeyCode.Escape);
        if ((!yes && !no) || removed || BackKey.TopScreen(Display.Root) != this) return;
        if (Buttons.TryGetValue(no ? NoButtonId : YesButtonId, out var button)) button.Tap();
    }
}
