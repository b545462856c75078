using Engine;

namespace CupMode;

/// <summary>The cup state; the boot initialises it once per process.</summary>
public class CupManager : Component
{
    public const string CurrentDataKey = "CupModeData";
    public const string BestDataKey = "CupModeBestData";

    /// <summary>The saved current and best cup data, as stored.</summary>
    public string currentData = "";
    public string bestData = "";

    public void Init()
    {
        Log.Out("CupManager Initialized");
        currentData = Saver.Instance.GetString(CurrentDataKey, "");
        bestData = Saver.Instance.GetString(BestDataKey, "");
    }
}
