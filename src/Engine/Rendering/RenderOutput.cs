namespace Engine;

/// <summary>The drawing back end in use, if any. Without one (tests, headless runs) a camera asked to render draws nothing.</summary>
public static class RenderOutput
{
    static RenderOutput() => EngineHost.RegisterReset(() => renderer = null);

    /// <summary>Set by the back end after the host is created; a host reset leaves it unset until it is set again.</summary>
    public static ICameraRenderer? renderer { get; set; }
}
