using Net;

/// <summary>Asks the master for a poo where the dog stands; the super poo also claims trees.</summary>
public class PooPowerup : Powerup
{
    /// <summary>The poo template's resource path.</summary>
    public string m_objectPath = NetworkPaths.Poo;
    public float m_range = 3.5f;
    public bool m_captureTerritory;

    public override float Use(PowerupControl control)
    {
        int seat = control.Seat;
        control.SendToMaster(RemoteCalls.CreatePoo, m_objectPath, control.transform.position, m_range, seat, m_captureTerritory);
        // Counted when asked for, whether or not the master gets to create it.
        if (control.IsLocalPlayersSeat)
        {
            StatSystem.StatEventHappened(StatEvent.Poop);
            Challenges.ChallengeManager.SubmitEvent(new Challenges.ChallengeEvent(Challenges.Action.POO));
            DEX.Progress.AddPoop(m_captureTerritory ? 2 : 1);
        }
        return m_coolDownTime;
    }
}
