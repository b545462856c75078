/*
 * Shows the level and progress that ExpManager reports, re-reading both whenever it is enabled or
 * the total experience changes. PlayerStash.UpdateValues relies on the former, switching the strip
 * off and on.
 */
using System.Globalization;
using System.Numerics;
using Engine;

/// <summary>The wallet's "lvl N" and the bar that fills towards the next level.</summary>
public sealed class LevelSystemUI : Component
{
    public Text? m_text;
    public Image? levelBar;

    protected override void OnEnable()
    {
        Refresh(null);
        Treasury.Get.Ref()?.totalExpChanged.Ref()?.RegisterListener(Refresh);
    }

    protected override void OnDisable() => Treasury.Get?.totalExpChanged?.UnregisterListener(Refresh);

    /// <summary>
    /// The argument only fits the listener's signature. Without an ExpManager the level reads 0 and
    /// the bar is empty.
    /// </summary>
    public void Refresh(object? ignored)
    {
        var exp = ExpManager.Instance.Ref();
        if (m_text != null) m_text.text = string.Format(CultureInfo.InvariantCulture, Localization.Translator.GetWord(Localization.WordIds.Generic.LevelShort), exp?.GetCurrentLevel() ?? 0);
        if (levelBar != null) levelBar.transform.localScale = new Vector3(exp?.GetCurrentProgress() ?? 0f, 1f, 0f);
    }
}
