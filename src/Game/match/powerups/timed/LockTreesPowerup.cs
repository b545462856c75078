using Engine;
using Net;

/// <summary>The user's trees are locked against rivals for a while.</summary>
public class LockTreesPowerup : Powerup
{
    public float m_effectLength = 10f;

    [NonSerialized] private readonly KeptWaitPool<LockTime> _locks = new(PlayerValuesAssets.MaxSeats);

    public override float Use(PowerupControl control)
    {
        Send(control, true, control.Seat);
        _locks.Take().Start(control, m_effectLength);
        return m_coolDownTime;
    }

    /// <summary>One use's locked time, kept with the asset for the next use once it is over.</summary>
    private sealed class LockTime : KeptWait
    {
        protected override void Done()
        {
            var control = (PowerupControl)Owner!;
            Send(control, false, control.Seat);
        }
    }

    private static void Send(PowerupControl control, bool locked, int seat)
    {
        var view = control.View;
        if (view != null && view.IsOnNetwork) view.RPC(RemoteCalls.SetTerritoriesLockState, RpcTarget.Others, locked, seat);
        control.SetTerritoriesLockState(locked, seat);
    }
}
