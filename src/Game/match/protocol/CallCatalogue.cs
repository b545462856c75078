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

    public static readonly IReadOnlyList<CallSpec> All =
    [
        // Round and dogs
        new(RemoteCalls.SetRoundBeginTime, RpcTarget.OthersBuffered, OnMatch, [F]),
        new(RemoteCalls.SetRoundBeginTime, RpcTarget.AllBuffered, OnMatch, [F]),
        new(RemoteCalls.StartSpawning, RpcTarget.All, OnMatch, [D]),
        new(RemoteCalls.InitHuman, RpcTarget.OthersBuffered, OnDog, []),
        new(RemoteCalls.SetPosition, RpcTarget.Others, OnDog, [V, F, F, F]),
        new(RemoteCalls.SetMaxSpeed, RpcTarget.Others, OnDog, [F]),
        new(RemoteCalls.SetColor, RpcTarget.Others, OnDog, [F, F, F]),
        new(RemoteCalls.SetHasPowerup, RpcTarget.Others, OnDog, [B]),
        new(RemoteCalls.SetDogStateDrinking, RpcTarget.All, OnDog, [B, B]),
        new(RemoteCalls.SetDogStatePeeing, RpcTarget.All, OnDog, [B, B]),
        new(RemoteCalls.PlayerEffectedByPowerup, RpcTarget.All, OnDog, [I, I]),
        new(RemoteCalls.ActivatePeeEffect, RpcTarget.Others, OnDog, []),

        // Bots
        new(RemoteCalls.InitAI, RpcTarget.AllBuffered, OnDog, []),
        new(RemoteCalls.Setup, RpcTarget.AllBuffered, OnDog, []),
        new(RemoteCalls.SetNickName, RpcTarget.AllBuffered, OnDog, [S]),
        new(RemoteCalls.SetGraph, RpcTarget.AllBuffered, OnDog, [I]),

        // Powerups, on the caster's dog
        new(RemoteCalls.Bark, RpcTarget.All, OnDog, [F, I, B]),
        new(RemoteCalls.PeeBark, RpcTarget.All, OnDog, [F]),
        new(RemoteCalls.Parasite, RpcTarget.Others, OnDog, [F, I]),
        new(RemoteCalls.Sniff, RpcTarget.Others, OnDog, []),
        new(RemoteCalls.SetInvisible, RpcTarget.Others, OnDog, [F, F]),
        new(RemoteCalls.ToggleRunEffect, RpcTarget.All, OnDog, [B]),
        new(RemoteCalls.ToggleStarPower, RpcTarget.Others, OnDog, [B, F]),
        new(RemoteCalls.SetTerritoriesLockState, RpcTarget.Others, OnDog, [B, I]),
        new(RemoteCalls.CreatePoo, RpcTarget.MasterClient, OnDog, [S, V, F, I, B]),
        new(RemoteCalls.CreateBone, RpcTarget.MasterClient, OnDog, [S, I]),
        new(RemoteCalls.UseZoomies, RpcTarget.All, OnZoomies, [I]),

        // Trees, boxes, poo, bone and cup hazards
        new(RemoteCalls.SetOwner, RpcTarget.Others, OnTree, [I]),
        new(RemoteCalls.TellOthersOwnershipCanBeRequested, RpcTarget.Others, OnTree, []),
        new(RemoteCalls.Reset, RpcTarget.All, OnTree, []),
        new(RemoteCalls.ResetPee, RpcTarget.All, OnTree, []),
        new(RemoteCalls.ChooseNewLocation, RpcTarget.MasterClient, OnBox, []),
        new(RemoteCalls.NewLocationChosen, RpcTarget.All, OnBox, [I]),
        new(RemoteCalls.SetupRPC, RpcTarget.All, OnPoo, [I, F, B]),
        new(RemoteCalls.PlayerEffectedByPoo, RpcTarget.All, OnPoo, [I]),
        new(RemoteCalls.DestroyPoo, RpcTarget.All, OnPoo, []),
        new(RemoteCalls.SetOwner, RpcTarget.All, OnBone, [I]),
        new(RemoteCalls.StartBoneTimer, RpcTarget.All, OnBone, [D]),
        new(RemoteCalls.BoneCollected, RpcTarget.All, OnBoneSpawner, []),
        // The fireball's mode travels as an int.
        new(RemoteCalls.Init, RpcTarget.Others, OnFireball, [V, V, D, F, I]),
        new(RemoteCalls.DestroyFireballWithExplosion, RpcTarget.Others, OnFireball, []),
    ];

    /// <summary>The entries of one call name (two for the round-begin time and for "SetOwner").</summary>
    public static List<CallSpec> Named(string name)
    {
        var found = new List<CallSpec>();
        foreach (var spec in All)
        {
            if (spec.Name == name) found.Add(spec);
        }
        return found;
    }

    /// <summary>The one entry of a call sent on the given kind of view, or none.</summary>
    public static CallSpec? Find(string name, string sentOn)
    {
        foreach (var spec in All)
        {
            if (spec.Name == name && spec.SentOn == sentOn) return spec;
        }
        return null;
    }
}
