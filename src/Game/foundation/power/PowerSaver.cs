using Derud;

/// <summary>
/// The power-saver preference ("PowerSaver" in the save store): on, the game runs at 30 frames per second without
/// shadows, camera anti-aliasing or the components listed for it, and shows still blurred pictures instead of
/// live blur. Changes are announced on "power_saver.modified" once stored and applied.
/// </summary>
public static class PowerSaver
{
    public const int LOW_FRAME_RATE = 30;
    public const int HIGH_FRAME_RATE = 60;
    public const float LOW_SHADOW_DISTANCE = 0f;
    /// <summary>World units: shadows across the whole arena as the round camera sees it.</summary>
    public const float HIGH_SHADOW_DISTANCE = 45f;

    public static bool IsEnabled() => Saver.Instance.GetBool(Saver.POWER_SAVER, false);

    /// <summary>Stores the choice (written with the store's next save), applies its quality, then tells the listeners.</summary>
    public static void Set(bool isEnabled)
    {
        Saver.Instance.SetBool(Saver.POWER_SAVER, isEnabled);
        if (isEnabled) ApplyLowQuality();
        else ApplyHighQuality();
        Publisher.Publish(Topics.PowerSaverModified, isEnabled);
    }

    /// <summary>The stored choice's quality, without an announcement (the boot does this).</summary>
    public static void Apply()
    {
        if (IsEnabled()) ApplyLowQuality();
        else ApplyHighQuality();
    }

    public static void ApplyLowQuality() => ApplyQuality(LOW_FRAME_RATE, LOW_SHADOW_DISTANCE);

    public static void ApplyHighQuality() => ApplyQuality(HIGH_FRAME_RATE, HIGH_SHADOW_DISTANCE);

    private static void ApplyQuality(int frameRate, float shadowDistance)
    {
        Engine.Screen.TargetFrameRate = frameRate;
        var settings = Treasury.Get?.renderPipelineSettings;
        if (settings != null) settings.shadowDistance = shadowDistance;
    }
}
