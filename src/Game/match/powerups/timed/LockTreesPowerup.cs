using System.Collections;
using Engine;
using Net;

/// <summary>The user's trees are locked against rivals for a while.</summary>
public class LockTreesPowerup : Powerup
{
    public float m_effectLength = 10f;

    public override float Use(PowerupControl control)
    {
        Send(control, true, control.Seat);
        control.StartCoroutine(Unlock(control));
        return m_coolDownTime;
    }

    private IEnumerator Unlock(PowerupControl control)
    {
        yield return new WaitForSeconds(m_effectLength);
        Send(control, false, control.Seat);
    }

    private static void Send(PowerupControl control, bool locked, int seat)
    {
        var view = control.View;
        if (view != null && view.IsOnNetwork) view.RPC(RemoteCalls.SetTerritoriesLockState, RpcTarget.Others, locked, seat);
        control.SetTerritoriesLockState(locked, seat);
    }
}
