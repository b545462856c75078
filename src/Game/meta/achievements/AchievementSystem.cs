/*
 * Turns JSON achievement definitions into Achievement objects and passes statistics events on to
 * them. LoadAllAchievementsFromJson fills the list, calling CreateRequirements for the pass and
 * the fail conditions of an entry; until it has run the list is empty and events change nothing.
 * Saver is read only while loading, for the unlocked flag and the counts of persistent
 * achievements. GetDescriptionIDForAchievement is static and parses the resource afresh, so it
 * needs no instance and also finds achievements already unlocked.
 */
using System.Globalization;
using System.Text.Json;
using Engine;

/// <summary>
/// The local achievements, defined in the text resource "Achievements/Achievements" and counted from the statistics
/// channel. Lives on the persistent object: the boot loads the definitions once, and it listens whenever it is enabled.
/// </summary>
public class AchievementSystem : Component
{
    public const string ResourcePath = "Achievements/Achievements";

    public static AchievementSystem? instance;

    public List<Achievement> m_achievements = new();

    /// <summary>The shared local player number; taken from the hub when not wired.</summary>
    public IntReference? m_localPlayerNumberRef;

    /// <summary>
    /// Kept in a field so that OnDisable unregisters the same delegate that OnEnable registered.
    /// </summary>
    private StatSystem.StatEventHappendListener? _listener;

    static AchievementSystem() => EngineHost.RegisterReset(() => instance = null);

    protected override void Awake() => instance = this;

    // Listening follows enabling, so a disable and enable again keeps the achievements counting.
    protected override void OnEnable()
    {
        _listener ??= StatEventHappened;
        StatSystem.RegisterStatEventHappenedListener(_listener);
    }

    protected override void OnDisable()
    {
        if (_listener != null) StatSystem.UnregisterStatEventHappenedListener(_listener);
    }

    public void StatEventHappened(StatEvent statEvent, StatEventMetaData? metaData)
    {
        // Looked up on the first event that finds a hub and then kept; while there is none the
        // field stays null, the next event tries again, and the player number passed on is -1.
        m_localPlayerNumberRef ??= Treasury.Get.Ref()?.localPlayerNumber;
        int local = m_localPlayerNumberRef?.Value ?? -1;
        // Loading swaps in a new list instead of changing this one, so the loop is not disturbed
        // if a load happens during it.
        foreach (var achievement in m_achievements)
        {
            if (!achievement.Completed) achievement.UpdateRequirements(statEvent, metaData, local);
        }
    }

    /// <summary>Every achievement that is not unlocked yet, with its saved progress when it keeps progress.</summary>
    public void LoadAllAchievementsFromJson()
    {
        // Loading stops with an exception when the resource is missing, whereas the description
        // lookup below answers with its fallback text.
        var resource = Resources.Load<TextAsset>(ResourcePath)
            ?? throw new InvalidOperationException($"The achievements resource \"{ResourcePath}\" is missing.");
        using var document = JsonDocument.Parse(resource.text);
        var list = new List<Achievement>();
        if (document.RootElement.TryGetProperty("Achievements", out var entries) && entries.ValueKind == JsonValueKind.Array)
        {
            foreach (var entry in entries.EnumerateArray())
            {
                // The id is part of the save keys, so an entry without one is skipped. A missing
                // title or description is only logged and becomes an empty string.
                var id = Text(entry, "AndroidID");
                if (string.IsNullOrEmpty(id))
                {
                    Log.Error("Error: Loading Achievement without ID");
                    continue;
                }
                bool completed = Saver.Instance.GetBool(Saver.ACHIEVEMENT_COMPLETED + id, false);
                var title = Text(entry, "AchievementTitle");
                if (title == null) Log.Error("Error: Loading Achievement without AchievementTitle");
                var incomplete = Text(entry, "AchievementIncompleteDescription");
                if (incomplete == null) Log.Error("Error: Loading Achievement without incompleteDescription");
                var complete = Text(entry, "AchievementCompleteDescription");
                if (complete == null) Log.Error("Error: Loading Achievement without AchievementCompleteDescription");
                bool persistent = Flag(entry, "Persistent");
                // Requirements are built before the unlocked check, so an invalid stat is logged
                // even for an achievement that is then left out of the list.
                var pass = CreateRequirements(Achievement.PassCategory, entry, persistent, id);
                var fail = CreateRequirements(Achievement.FailCategory, entry, persistent, id);
                if (!completed) list.Add(new Achievement(id, title ?? "", incomplete ?? "", complete ?? "", pass, fail, false, persistent));
            }
        }
        // Assigned only once everything is parsed: an exception on the way leaves the earlier list
        // in place.
        m_achievements = list;
    }

    /// <summary>
    /// The node name serves both as the JSON property to read and as part of the save key, which
    /// keeps pass and fail counts apart. A missing or non-array node gives an empty list.
    /// </summary>
    public List<AchievementRequirement> CreateRequirements(string nodeName, JsonElement node, bool loadFromProfile, string achievementID)
    {
        var requirements = new List<AchievementRequirement>();
        if (!node.TryGetProperty(nodeName, out var array) || array.ValueKind != JsonValueKind.Array) return requirements;
        var seen = new Dictionary<StatEvent, int>();
        foreach (var item in array.EnumerateArray())
        {
            var statName = Text(item, "StatEvent") ?? "";
            // Enum.TryParse also accepts numbers, so IsDefined turns away undefined values and
            // int.TryParse turns away numeric text such as "3" even where that value exists. Only
            // names get through.
            if (!Enum.TryParse<StatEvent>(statName, out var stat) || !Enum.IsDefined(stat) || int.TryParse(statName, out _))
            {
                Log.Error($"Error: Loading Achievement with invalid Stat {statName} ");
                stat = StatEvent.InvalidStatEvent;
            }
            // A missing count, or a number that is no whole int such as 2.5, becomes 0.
            int required = item.TryGetProperty("RequiredTimes", out var times) && times.TryGetInt32(out int n) ? n : 0;
            // Numbering follows the order in the resource: the first requirement on an event saves
            // under the plain event name, the second under the name plus "_2". Swapping two
            // requirements on the same event would therefore swap their saved counts.
            int occurrence = seen[stat] = seen.GetValueOrDefault(stat) + 1;
            var saveName = occurrence == 1 ? stat.ToString() : stat + "_" + occurrence.ToString(CultureInfo.InvariantCulture);
            int happened = 0;
            bool done = false;
            // Without persistence the requirement starts at 0 and not done, whatever the save
            // holds.
            if (loadFromProfile) Saver.Instance.GetRequirementData(achievementID, nodeName, saveName, out happened, out done);
            var requirement = new AchievementRequirement(stat, required, happened, done, Flag(item, "TracksProgress"))
            {
                SaveName = saveName,
                ContextSenstiveString = Text(item, "ContextSensitiveString") ?? "",
                ContextSenstiveString1 = Text(item, "ContextSensitiveString1") ?? "",
                ContextSensitiveFloat = item.TryGetProperty("ContextSensitiveFloat", out var f) && f.TryGetSingle(out float value) ? value : 0f,
            };
            requirements.Add(requirement);
        }
        return requirements;
    }

    /// <summary>Every achievement that keeps no progress between rounds and is not unlocked starts again; called as a round begins.</summary>
    public void ResetNonPersistentAchievementProgress()
    {
        foreach (var achievement in m_achievements)
        {
            if (!achievement.Persistent && !achievement.Completed) achievement.ResetProgress();
        }
    }

    /// <summary>The locked description of the achievement with that id or title, or "No description Found".</summary>
    public static string GetDescriptionIDForAchievement(string name)
    {
        var resource = Resources.Load<TextAsset>(ResourcePath);
        if (resource == null) return "No description Found";
        using var document = JsonDocument.Parse(resource.text);
        if (!document.RootElement.TryGetProperty("Achievements", out var entries) || entries.ValueKind != JsonValueKind.Array) return "No description Found";
        foreach (var entry in entries.EnumerateArray())
        {
            if (Text(entry, "AndroidID") != name && Text(entry, "AchievementTitle") != name) continue;
            var description = Text(entry, "AchievementIncompleteDescription");
            // A match with an empty description does not end the search; a later entry with the
            // same id or title may still supply one.
            if (!string.IsNullOrEmpty(description)) return description;
        }
        return "No description Found";
    }

    /// <summary>
    /// Gives null for a missing property and for a value that is not a string, so callers handle
    /// both alike.
    /// </summary>
    private static string? Text(JsonElement element, string name)
        => element.TryGetProperty(name, out var value) && value.ValueKind == JsonValueKind.String ? value.GetString() : null;

    /// <summary>"true" or "false" in any case; missing, empty or anything else is false.</summary>
    private static bool Flag(JsonElement element, string name)
    {
        if (!element.TryGetProperty(name, out var value)) return false;
        return value.ValueKind switch
        {
            JsonValueKind.True => true,
            JsonValueKind.String => bool.TryParse(value.GetString(), out bool b) && b,
            _ => false,
        };
    }
}
