using Net;

/// <summary>Asks the master for a bone that belongs to the user's seat.</summary>
public class BonePowerup : Powerup
{
    /// <summary>The bone template's resource path.</summary>
    public string m_objectPath = NetworkPaths.Bone;

    public override float Use(PowerupControl control)
    {
        control.SendToMaster(RemoteCalls.CreateBone, m_objectPath, control.Seat);
        return m_coolDownTime;
    }
}
