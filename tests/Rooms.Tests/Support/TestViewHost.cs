using Rooms.Client;
using Rooms.Views;
using Rooms.Wire;

namespace Rooms.Tests.Support;

/// <summary>
/// The game's side of views, kept plain: it records what the service asks of it as short lines in the
/// player's event log, so a test can check the order of objects, calls and callbacks together.
/// </summary>
internal sealed class TestViewHost : IViewHost
{
    private readonly RoomsClient _client;
    private readonly List<string> _log;

    public TestViewHost(RoomsClient client, List<string> log)
    {
        _client = client;
        _log = log;
    }

    /// <summary>Settings given to every view of objects built from a path (the template's network view).</summary>
    public Dictionary<string, ViewSettings> TemplateSettings { get; } = [];

    /// <summary>Objects alive on this client, by first view id.</summary>
    public HashSet<int> Objects { get; } = [];

    /// <summary>What each view writes at a send; absent or false: nothing.</summary>
    public Func<int, WireWriter, bool>? StreamWriter { get; set; }

    /// <summary>Every stream read: view, sender and the values in order.</summary>
    public List<(int ViewId, int Sender, object?[] Values)> StreamsRead { get; } = [];

    public bool AcceptOwnershipRequests { get; set; } = true;

    /// <summary>Every object built here, in order.</summary>
    public List<BuiltObject> Built { get; } = [];

    /// <summary>The test's own game code, run inside <see cref="OnInstantiate"/> once the object is recorded.</summary>
    public Action<InstantiateInfo>? Building { get; set; }

    public void OnInstantiate(InstantiateInfo info)
    {
        Objects.Add(info.ViewIds[0]);
        Built.Add(new BuiltObject(info.Path, info.ViewIds.ToArray(), info.Creator, info.IsRoomObject, info.IsLocal, info.Position, info.Data));
        _log.Add($"inst {info.Path} {info.ViewIds[0]} by {info.Creator}{(info.IsRoomObject ? " room" : "")}");
        if (TemplateSettings.TryGetValue(info.Path, out var settings))
        {
            foreach (var id in info.ViewIds)
            {
                _client.ConfigureView(id, settings);
            }
        }

        Building?.Invoke(info);
    }

    public void OnDestroy(int rootViewId)
    {
        Objects.Remove(rootViewId);
        _log.Add($"destroy {rootViewId}");
    }

    public void OnRemoteCall(int viewId, string method, object?[] args, CallInfo info)
    {
        _log.Add($"call {viewId} {method}({string.Join(",", args)}) from {info.SenderActor}");
    }

    public bool OnWriteStream(int viewId, WireWriter stream) => StreamWriter?.Invoke(viewId, stream) ?? false;

    public void OnReadStream(int viewId, WireReader stream, CallInfo info)
    {
        var values = new List<object?>();
        while (!stream.AtEnd)
        {
            values.Add(stream.ReadValue());
        }

        StreamsRead.Add((viewId, info.SenderActor, values.ToArray()));
    }

    public void OnOwnershipRequest(int viewId, Player requester)
    {
        _log.Add($"own-request {viewId} from {requester.ActorNumber}");
        if (AcceptOwnershipRequests)
        {
            _client.TransferOwnership(viewId, requester.ActorNumber);
        }
    }

    public void OnOwnershipChanged(int viewId, int newOwner, int previousOwner)
    {
        _log.Add($"owner {viewId} {previousOwner}->{newOwner}");
    }
}
