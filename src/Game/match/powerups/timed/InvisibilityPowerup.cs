using Net;

/// <summary>
/// The ghost: nobody sees the dog, and nothing can harm it, for a while. Its own player still sees it
/// faintly; every other client (and the master for a ghost bot) sees nothing of it.
/// </summary>
public class InvisibilityPowerup : Powerup
{
    public float m_effectLength = 10f;

    public override float Use(PowerupControl control)
    {
        var view = control.View;
        if (view != null && view.IsOnNetwork) view.RPC(RemoteCalls.SetInvisible, RpcTarget.Others, m_effectLength, 0f);
        if (control.m_playerControl != null) control.m_parasiteEndEvent?.Raise(control.m_playerControl.Id);
        control.SetInvisible(m_effectLength, control.IsLocalPlayersSeat ? PowerupControl.LocalGhostAlpha : 0f);
        return m_coolDownTime;
    }
}
