/*
 * Selects how Service handles each queued transport event; only Data reaches message parsing in
 * Dispatch.
 */
namespace Rooms.Client;

internal enum TransportEventKind
{
    Connected,
    Data,
    Disconnected,
}
