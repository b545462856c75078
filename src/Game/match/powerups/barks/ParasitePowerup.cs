using Net;

/// <summary>The water of the dogs near the user counts for the user for a while.</summary>
public class ParasitePowerup : Powerup
{
    public float m_range = 5f;

    public override float Use(PowerupControl control)
    {
        int seat = control.m_playerControl != null ? control.m_playerControl.playerNum : -1;
        var view = control.View;
        if (view != null && view.IsOnNetwork) view.RPC(RemoteCalls.Parasite, RpcTarget.Others, m_range, seat);
        control.Parasite(m_range, seat);
        return m_coolDownTime;
    }
}
