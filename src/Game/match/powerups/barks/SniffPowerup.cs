using Net;

/// <summary>The dog stops for a good sniff, everywhere at once.</summary>
public class SniffPowerup : Powerup
{
    public override float Use(PowerupControl control)
    {
        control.Sniff();
        var view = control.View;
        if (view != null && view.IsOnNetwork) view.RPC(RemoteCalls.Sniff, RpcTarget.Others);
        StatSystem.StatEventHappened(StatEvent.Sniffed);
        return m_coolDownTime;
    }
}
