using LiteNetLib;

namespace Rooms.Client;

/// <summary>
/// Something the network thread saw, parked until the game's next Service() call. Packet bytes are copied
/// into a pooled array (returned after dispatch) and stamped with the local clock on arrival, so the clock
/// estimate does not depend on how often the game pumps.
/// </summary>
internal struct TransportEvent
{
    public TransportEventKind Kind;
    public byte[]? Data;
    public int Length;
    public DeliveryMethod Method;
    public double ReceivedAt;
    public DisconnectReason Reason;
}
