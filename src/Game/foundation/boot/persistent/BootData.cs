using Engine;

namespace Boot;

/// <summary>
/// Start-up data the analytics back end reads when it starts: the template it copies for the analytics settings.
/// It lives on the persistent object, so it is there whenever analytics starts.
/// </summary>
public class BootData : SceneSingleton<BootData>
{
    /// <summary>The analytics settings object the back end instantiates; none until a back end needs one.</summary>
    public SceneObject? AnalyticsSdkTemplate;
}
