using Net;

/// <summary>Every box moves to a new free spot, chosen by the master.</summary>
public class ShufflePowerup : Powerup
{
    public PowerupSpawnerRunTimeSet? m_allPowerupSpawners;

    public override float Use(PowerupControl control)
    {
        var boxes = m_allPowerupSpawners?.Items;
        if (boxes == null) return m_coolDownTime;
        var client = control.DogClient;
        for (int i = 0; i < boxes.Count; i++)
        {
            var box = boxes[i];
            if (box != null && RoundSeats.IsOn(client, box.View)) box.AskForNewLocation();
        }
        return m_coolDownTime;
    }
}
