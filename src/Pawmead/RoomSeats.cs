using Engine;

namespace Pawmead;

/// <summary>
/// --dogs: every room the game makes has that many seats, and a round fills the seats no player takes with
/// bots, so a round of more dogs can be played and measured, headless or in the window. Kept on the hub
/// from the moment it exists: the boot scene makes the hub after the command line has been read.
/// </summary>
internal sealed class RoomSeats : Component
{
    public const int Most = 8;
    public const int Fewest = 2;

    private int _seats;

    public static void Install(int seats)
    {
        var o = new SceneObject("RoomSeats");
        EngineObject.DontDestroyOnLoad(o);
        var keeper = o.AddComponent<RoomSeats>();
        keeper._seats = seats;
        keeper.Apply();
    }

    protected override void Update() => Apply();

    private void Apply()
    {
        var seats = Treasury.Get?.playersPerMatch;
        if (seats == null || (seats.Value == _seats && seats.m_variable?.Value == _seats)) return;
        seats.m_constantValue = _seats;
        seats.m_variable?.SetValue(_seats);
    }
}
