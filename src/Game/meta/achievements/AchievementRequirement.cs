/// <summary>One condition of an achievement: a statistics event that must happen a number of times, maybe filtered.</summary>
public class AchievementRequirement
{
    public StatEvent m_statEvent;
    public int m_requiredTimes;
    public int m_timesHappened;
    public bool m_completed;
    /// <summary>Stored with the definition; no rule reads it yet.</summary>
    public bool m_tracksProgress;
    public string m_contextSensitiveString = "";
    public string m_contextSensitiveString1 = "";
    /// <summary>Stored with the definition; no rule reads it yet.</summary>
    public float m_contextSensitiveFloat;

    public AchievementRequirement(StatEvent statEvent, int requiredTimes, int timesHappened, bool completed, bool tracksProgress)
    {
        m_statEvent = statEvent;
        m_requiredTimes = requiredTimes;
        m_timesHappened = timesHappened;
        m_completed = completed;
        m_tracksProgress = tracksProgress;
    }

    /// <summary>
    /// The stem of this requirement's save keys' stat part: the event's name, with its place among the category's
    /// requirements on the same event from the second one on, so two of them never share their counts.
    /// </summary>
    public string SaveName { get; set; } = "";

    public StatEvent RequirementStat => m_statEvent;
    public int TimesHappened => m_timesHappened;

    public string ContextSenstiveString
    {
        get => m_contextSensitiveString;
        set => m_contextSensitiveString = value;
    }

    public string ContextSenstiveString1
    {
        get => m_contextSensitiveString1;
        set => m_contextSensitiveString1 = value;
    }

    public float ContextSensitiveFloat
    {
        get => m_contextSensitiveFloat;
        set => m_contextSensitiveFloat = value;
    }

    /// <summary>Counts one more; a met requirement keeps counting.</summary>
    public void StatEventHappend(string achievementID)
    {
        m_timesHappened++;
        m_completed = m_timesHappened >= m_requiredTimes;
    }

    public void Reset()
    {
        m_timesHappened = 0;
        m_completed = false;
    }

    public bool RequirementCompleted() => m_completed;
}
