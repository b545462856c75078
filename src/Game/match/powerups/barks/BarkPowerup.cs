using Engine;
using Net;

/// <summary>
/// The bark, and with <see cref="m_super"/> the super bark, which draws its breath for <see cref="m_delay"/>
/// seconds first. Every client hears the "Bark" call and scares the dogs it simulates.
/// </summary>
public class BarkPowerup : Powerup
{
    public float m_barkRange = 5f;
    /// <summary>Seconds between a super bark's use and its going off.</summary>
    public float m_delay;
    public bool m_super;
    [NonSerialized] private IntStatMetaData m_intStatMeta = new(-1);

    public override float Use(PowerupControl control)
    {
        if (!m_super)
        {
            Fire(control);
            return m_coolDownTime;
        }
        // Once drawn, the breath is let out whatever happens meanwhile; only the dog's removal stops it.
        var due = DelayedBarks.Installed();
        if (due != null) due.Add(control, this, m_delay);
        else Fire(control);
        Effects.Factory.MakeSuperBarkCharge(control.transform.position, control.transform);
        Audio.Speaker.Play("power_super_bark", Audio.Channel.SFX, control.transform.position);
        return m_coolDownTime;
    }

    /// <summary>The bark goes off: every client hears it.</summary>
    internal void Fire(PowerupControl control)
    {
        if (control == null) return;
        int seat = control.m_playerControl != null ? control.m_playerControl.playerNum : -1;
        var view = control.View;
        if (view != null && view.IsOnNetwork) view.RPC(RemoteCalls.Bark, RpcTarget.All, m_barkRange, seat, m_super);
        else control.Bark(m_barkRange, seat, m_super);
        m_intStatMeta.m_int = seat;
        StatSystem.StatEventHappened(StatEvent.Bark, m_intStatMeta);
    }
}
