using Engine;
using Localization;
using Screen.Utility;

namespace Screen;

/// <summary>
/// The park upgrade screen over the map's upgrade view: the park's name and level, and the way back to the map
/// (its back arrow or Escape). Stand-in: the park menus complete it with the upgrade rows.
/// </summary>
public class ParkUpgradeScreen : FadeableScreen
{
    public Text? parkName;
    public Text? levelText;

    [NonSerialized] private Action? _onClose;

    public void Init(Action? onClose)
    {
        _onClose = onClose;
        var slot = World.Overworld.Instance.Ref()?.currentWorld;
        if (slot != null)
        {
            if (parkName != null) parkName.text = slot.worldType.ToPrettyName();
            if (levelText != null) levelText.text = $"{Translator.GetWord(WordIds.Generic.Level)} {Math.Max(0, slot.UpgradeLevel)}";
        }
        BackButton.Add(this, Close);
    }

    public void Close()
    {
        var onClose = _onClose;
        _onClose = null;
        Display.Remove(this);
        onClose?.Invoke();
    }
}
