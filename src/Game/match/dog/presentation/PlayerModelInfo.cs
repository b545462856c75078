using Engine;

/// <summary>Links a built dog model back to its dog's seat, for the end-of-round podium.</summary>
public class PlayerModelInfo : Component
{
    public PlayerControl? playerControl;
    public SceneObject? model;
    public int playerNum = -1;

    protected override void Update()
    {
        if (playerControl != null) playerNum = playerControl.playerNum;
    }
}
