using System.Globalization;

/// <summary>
/// A local achievement: unlocked once and for good when every pass requirement is met and no fail requirement is.
/// Progress and the unlock are kept in the save store.
/// </summary>
public class Achievement
{
    public const string PassCategory = "PassRequirements";
    public const string FailCategory = "FailRequirements";

    public string m_ID;
    public string m_title;
    public string m_incompleteDescription;
    public string m_completeDescription;
    public List<AchievementRequirement> m_passRequirements;
    public List<AchievementRequirement> m_failRequirements;
    public bool m_complete;
    public bool m_persistent;

    public Achievement(string ID, string title, string incompleteDescription, string completeDescription,
        List<AchievementRequirement> passRequirements, List<AchievementRequirement> failRequirements, bool completed, bool persistent)
    {
        m_ID = ID;
        m_title = title;
        m_incompleteDescription = incompleteDescription;
        m_completeDescription = completeDescription;
        m_passRequirements = passRequirements;
        m_failRequirements = failRequirements;
        m_complete = completed;
        m_persistent = persistent;
    }

    public bool Completed => m_complete;
    public bool Persistent => m_persistent;

    public void UpdateRequirements(StatEvent statEvent, StatEventMetaData? metaData, int localPlayerNumber)
    {
        bool passCounted = CheckRequirements(m_passRequirements, statEvent, metaData, localPlayerNumber);
        bool failCounted = CheckRequirements(m_failRequirements, statEvent, metaData, localPlayerNumber);
        if (passCounted || failCounted) SaveRequirements();
        UpdateAchievementCompleted();
    }

    /// <summary>Counts the event on every requirement of the list that takes it; whether any did.</summary>
    public bool CheckRequirements(List<AchievementRequirement> requirements, StatEvent statEvent, StatEventMetaData? metaData, int localPlayerNumber)
    {
        bool counted = false;
        foreach (var requirement in requirements)
        {
            if (requirement.m_statEvent != statEvent) continue;
            if (metaData != null && !MetadataMeetsRequirements(requirement, metaData, localPlayerNumber)) continue;
            requirement.StatEventHappend(m_ID);
            counted = true;
        }
        return counted;
    }

    /// <summary>
    /// The filters of the events that carry a seat or a context: only the local player's deeds count, and a context
    /// given on the requirement must match. An event with a payload of another kind than its rule reads counts nothing.
    /// </summary>
    public bool MetadataMeetsRequirements(AchievementRequirement requirement, StatEventMetaData metaData, int localPlayerNumber)
    {
        switch (requirement.m_statEvent)
        {
            case StatEvent.PowerupCollected:
            case StatEvent.Bark:
                return metaData is IntStatMetaData seat && seat.m_int == localPlayerNumber;
            case StatEvent.TerritoryCaptured:
                return metaData is TerritoryStatMetaData tree && tree.m_playerNum == localPlayerNumber;
            case StatEvent.PlayerEffectedByPowerup:
                return metaData is PlayerControlStringStatMetaData hit && hit.m_playerNum == localPlayerNumber
                    && (string.IsNullOrEmpty(requirement.m_contextSensitiveString) || requirement.m_contextSensitiveString == hit.m_powerup);
            case StatEvent.MatchCompleted:
                if (metaData is not IntegerGameModeStatMetaData match) return false;
                var number = requirement.m_contextSensitiveString;
                // A number that does not read matches no match rather than every match.
                if (!string.IsNullOrEmpty(number)
                    && (!int.TryParse(number, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int wanted) || wanted != match.m_integer))
                    return false;
                var mode = requirement.m_contextSensitiveString1;
                if (string.IsNullOrEmpty(mode)) return true;
                if (!Enum.TryParse<GameModeData.GameMode>(mode, out var wantedMode) || !Enum.IsDefined(wantedMode))
                {
                    Log.Error($"Error: requirement for stat {requirement.m_statEvent} has invalid Game Mode {mode} ");
                    wantedMode = GameModeData.GameMode.Tutorial;
                }
                return wantedMode == match.m_gameMode;
            default:
                return true;
        }
    }

    public void SaveRequirements()
    {
        var saver = Saver.Instance;
        foreach (var r in m_passRequirements) saver.SaveRequirement(m_ID, PassCategory, r.SaveName, r.m_timesHappened, r.m_completed);
        foreach (var r in m_failRequirements) saver.SaveRequirement(m_ID, FailCategory, r.SaveName, r.m_timesHappened, r.m_completed);
    }

    /// <summary>Unlocks when every pass requirement is met (none is trivially met) and no fail requirement is.</summary>
    public void UpdateAchievementCompleted()
    {
        if (!m_passRequirements.TrueForAll(r => r.RequirementCompleted())) return;
        if (m_failRequirements.Exists(r => r.RequirementCompleted())) return;
        m_complete = true;
        Saver.Instance.SetBool(Saver.ACHIEVEMENT_COMPLETED + m_ID, true);
        Log.Out($"Achievement Unlocked: {m_ID}!");
    }

    public void ResetProgress()
    {
        foreach (var r in m_passRequirements) r.Reset();
        foreach (var r in m_failRequirements) r.Reset();
        m_complete = false;
    }
}
