using System.Numerics;

namespace Net;

/// <summary>
/// Every remote call of the game with its target and argument types in order. Handlers must take exactly
/// these parameters; the catalogue's tests hold each [RemoteCall] handler of the game to it.
/// </summary>
public static class CallCatalogue
{
    public const string OnMatch = "match controller";
    public const string OnDog = "dog";
    public const string OnTree = "tree";
    public const string OnBox = "powerup box";
    public const string OnPoo = "poo";
    public const string OnBone = "bone";
    public const string OnBoneSpawner = "bone spawner";
    public const string OnFireball = "fireball";
    public const string OnZoomies = "zoomies enforcer";

    private static readonly Type I = typeof(int);
    private static readonly Type F = typeof(float);
    private static readonly Type D = typeof(double);
    private static readonly Type B = typeof(bool);
    private static readonly Type S = typeof(string);
    private static readonly Type V = typeof(Vector3);

    public static readonly IReadOnlyList<CallEntry> All =
    [
        // Round and dogs
        new(RemoteCalls.SetRoundBeginTime, RpcTarget.OthersBuffered, OnMatch, [F], SenderRule.Master),
        new(RemoteCalls.SetRoundBeginTime, RpcTarget.AllBuffered, OnMatch, [F], SenderRule.Master),
        new(RemoteCalls.StartSpawning, RpcTarget.All, OnMatch, [D], SenderRule.Master),
        new(RemoteCalls.InitHuman, RpcTarget.OthersBuffered, OnDog, [], SenderRule.Controller),
        new(RemoteCalls.SetPosition, RpcTarget.Others, OnDog, [V, F, F, F], SenderRule.Controller),
        new(RemoteCalls.SetMaxSpeed, RpcTarget.Others, OnDog, [F], SenderRule.Controller),
        new(RemoteCalls.SetColor, RpcTarget.Others, OnDog, [F, F, F], SenderRule.Controller),
        new(RemoteCalls.SetHasPowerup, RpcTarget.Others, OnDog, [B], SenderRule.Controller),
        new(RemoteCalls.SetDogStateDrinking, RpcTarget.All, OnDog, [B, B], SenderRule.Controller),
        new(RemoteCalls.SetDogStatePeeing, RpcTarget.All, OnDog, [B, B], SenderRule.Controller),
        new(RemoteCalls.PlayerEffectedByPowerup, RpcTarget.All, OnDog, [I, I], SenderRule.Any),
        new(RemoteCalls.ActivatePeeEffect, RpcTarget.Others, OnDog, [], SenderRule.Controller),

        // Bots
        new(RemoteCalls.InitAI, RpcTarget.AllBuffered, OnDog, [], SenderRule.Master),
        new(RemoteCalls.Setup, RpcTarget.AllBuffered, OnDog, [], SenderRule.Controller),
        new(RemoteCalls.SetNickName, RpcTarget.AllBuffered, OnDog, [S], SenderRule.Master),
        new(RemoteCalls.SetGraph, RpcTarget.AllBuffered, OnDog, [I], SenderRule.Controller),

        // Powerups, on the caster's dog
        new(RemoteCalls.Bark, RpcTarget.All, OnDog, [F, I, B], SenderRule.Controller),
        new(RemoteCalls.PeeBark, RpcTarget.All, OnDog, [F], SenderRule.Controller),
        new(RemoteCalls.Parasite, RpcTarget.Others, OnDog, [F, I], SenderRule.Controller),
        new(RemoteCalls.Sniff, RpcTarget.Others, OnDog, [], SenderRule.Controller),
        new(RemoteCalls.SetInvisible, RpcTarget.Others, OnDog, [F, F], SenderRule.Controller),
        new(RemoteCalls.ToggleRunEffect, RpcTarget.All, OnDog, [B], SenderRule.Controller),
        new(RemoteCalls.ToggleStarPower, RpcTarget.Others, OnDog, [B, F], SenderRule.Controller),
        new(RemoteCalls.SetTerritoriesLockState, RpcTarget.Others, OnDog, [B, I], SenderRule.Controller),
        new(RemoteCalls.CreatePoo, RpcTarget.MasterClient, OnDog, [S, V, F, I, B], SenderRule.Controller),
        new(RemoteCalls.CreateBone, RpcTarget.MasterClient, OnDog, [S, I], SenderRule.Controller),
        new(RemoteCalls.UseZoomies, RpcTarget.All, OnZoomies, [I], SenderRule.Master),

        // Trees, boxes, poo, bone and cup hazards
        new(RemoteCalls.SetOwner, RpcTarget.Others, OnTree, [I], SenderRule.Any),
        new(RemoteCalls.TellOthersOwnershipCanBeRequested, RpcTarget.Others, OnTree, [], SenderRule.Any),
        new(RemoteCalls.Reset, RpcTarget.All, OnTree, [], SenderRule.Any),
        new(RemoteCalls.ResetPee, RpcTarget.All, OnTree, [], SenderRule.Any),
        new(RemoteCalls.ChooseNewLocation, RpcTarget.MasterClient, OnBox, [], SenderRule.Any),
        new(RemoteCalls.NewLocationChosen, RpcTarget.All, OnBox, [I], SenderRule.Master),
        new(RemoteCalls.SetupRPC, RpcTarget.All, OnPoo, [I, F, B], SenderRule.Master),
        new(RemoteCalls.PlayerEffectedByPoo, RpcTarget.All, OnPoo, [I], SenderRule.Any),
        new(RemoteCalls.DestroyPoo, RpcTarget.All, OnPoo, [], SenderRule.Any),
        new(RemoteCalls.SetOwner, RpcTarget.All, OnBone, [I], SenderRule.Any),
        new(RemoteCalls.StartBoneTimer, RpcTarget.All, OnBone, [D], SenderRule.Master),
        new(RemoteCalls.BoneCollected, RpcTarget.All, OnBoneSpawner, [], SenderRule.Master),
        // The fireball's mode travels as an int.
        new(RemoteCalls.Init, RpcTarget.Others, OnFireball, [V, V, D, F, I], SenderRule.Master),
        // The client whose dog touched it bursts it for the others, whoever controls it.
        new(RemoteCalls.DestroyFireballWithExplosion, RpcTarget.Others, OnFireball, [], SenderRule.Any),
    ];

    private static readonly Dictionary<string, SenderRule> Senders = BuildSenders();

    /// <summary>
    /// Who may send the call of this name, or none for a name the catalogue does not know (such calls
    /// are not checked). A name on two kinds of view takes the looser rule of its entries, as the
    /// receiver checks by name alone.
    /// </summary>
    public static SenderRule? SenderOf(string name) => Senders.TryGetValue(name, out var rule) ? rule : null;

    private static Dictionary<string, SenderRule> BuildSenders()
    {
        var senders = new Dictionary<string, SenderRule>(StringComparer.Ordinal);
        foreach (var entry in All)
        {
            senders[entry.Name] = senders.TryGetValue(entry.Name, out var known) ? Looser(known, entry.Sender) : entry.Sender;
        }
        return senders;
    }

    private static SenderRule Looser(SenderRule a, SenderRule b) => a == b ? a : SenderRule.Any;

    /// <summary>The entries of one call name (two for the round-begin time and for "SetOwner").</summary>
    public static List<CallEntry> Named(string name)
    {
        var found = new List<CallEntry>();
        foreach (var entry in All)
        {
            if (entry.Name == name) found.Add(entry);
        }
        return found;
    }

    /// <summary>The one entry of a call sent on the given kind of view, or none.</summary>
    public static CallEntry? Find(string name, string sentOn)
    {
        foreach (var entry in All)
        {
            if (entry.Name == name && entry.SentOn == sentOn) return entry;
        }
        return null;
    }
}
