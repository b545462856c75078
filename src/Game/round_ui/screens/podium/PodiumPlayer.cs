using Engine;

namespace Screen.EndGame.Elements;

/// <summary>One place of the podium: which dog stands on it and its model copy there.</summary>
public class PodiumPlayer : Component
{
    /// <summary>Kept for a rematch-ready mark; nothing in a round raises one, so it stays off.</summary>
    public Image? readyIcon;
    [NonSerialized] public int playerID = -1;
    [NonSerialized] public SceneObject? podiumModel;

    protected override void Awake()
    {
        if (readyIcon != null) readyIcon.enabled = false;
    }
}
