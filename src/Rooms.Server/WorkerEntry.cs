namespace Rooms.Server;

/// <summary>A worker of the service as the directory knows it: where clients reach it.</summary>
/// <param name="Address">The host clients connect to; empty for the host they reached the other worker on (one machine).</param>
public sealed record WorkerEntry(string Id, string Address, int Port);
