using Engine;

namespace Screen.Utility;

/// <summary>The build and network versions in a corner of the settings, for support requests.</summary>
public class VersionElement : Component
{
    /// <summary>Names the networking service before its version.</summary>
    public const string NetworkLabel = "Rooms: ";

    public Text? buildVersionText;
    public Text? networkVersionText;

    protected override void Start()
    {
        if (buildVersionText != null) buildVersionText.text = "Build: " + BuildInfo.Version;
        if (networkVersionText != null)
        {
            var treasury = Treasury.Get;
            networkVersionText.text = NetworkLabel + (treasury != null ? treasury.gameVersion.Value : "");
        }
    }
}
