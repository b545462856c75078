namespace Rooms.Client;

/// <summary>
/// Whether this client takes a room-property change of <paramref name="key"/> written by player
/// <paramref name="writer"/> while <paramref name="masterActor"/> is the master client. The server relays
/// every member's writes; the game knows which keys belong to whom and refuses the rest.
/// Every client must run the same rule, so that all of them keep the same table.
/// </summary>
public delegate bool PropertyWriteRule(string key, int writer, int masterActor);
