using Net;

/// <summary>A bark so frightening that the dogs near the user empty their bladders.</summary>
public class PeeBarkPowerup : Powerup
{
    public float m_barkRange = 5f;

    public override float Use(PowerupControl control)
    {
        var view = control.View;
        if (view != null && view.IsOnNetwork) view.RPC(RemoteCalls.PeeBark, RpcTarget.All, m_barkRange);
        else control.PeeBark(m_barkRange);
        return m_coolDownTime;
    }
}
