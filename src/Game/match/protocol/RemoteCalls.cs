namespace Net;

/// <summary>
/// The name of every remote call of the game, as it travels. Senders and the [RemoteCall] handlers use
/// these, so a renamed call cannot leave one side behind. Who sends each one, to whom and with which
/// arguments is in <see cref="CallCatalogue"/>.
/// </summary>
public static class RemoteCalls
{
    // Round and dogs
    public const string SetRoundBeginTime = "SetRoundBeginTime";
    public const string StartSpawning = "StartSpawning";
    public const string InitHuman = "InitHuman";
    public const string SetPosition = "SetPosition";
    public const string SetMaxSpeed = "SetMaxSpeed";
    public const string SetColor = "SetColor";
    public const string SetHasPowerup = "SetHasPowerup";
    public const string SetDogStateDrinking = "SetDogStateDrinking";
    public const string SetDogStatePeeing = "SetDogStatePeeing";
    public const string PlayerEffectedByPowerup = "PlayerEffectedByPowerup";
    public const string ActivatePeeEffect = "ActivatePeeEffect";

    // Bots
    public const string InitAI = "InitAI";
    public const string Setup = "Setup";
    public const string SetNickName = "SetNickName";
    public const string SetGraph = "SetGraph";

    // Powerups
    public const string Bark = "Bark";
    public const string PeeBark = "PeeBark";
    public const string Parasite = "Parasite";
    public const string Sniff = "Sniff";
    public const string SetInvisible = "SetInvisible";
    public const string ToggleRunEffect = "ToggleRunEffect";
    public const string ToggleStarPower = "ToggleStarPower";
    public const string SetTerritoriesLockState = "SetTerritoriesLockState";
    public const string CreatePoo = "CreatePoo";
    public const string CreateBone = "CreateBone";
    public const string UseZoomies = "UseZoomies";

    // Trees, boxes, poo, bone and cup hazards, each on the object's own view
    /// <summary>On a tree: the new owner's seat. On a bone: the carrier's seat.</summary>
    public const string SetOwner = "SetOwner";
    public const string TellOthersOwnershipCanBeRequested = "TellOthersOwnershipCanBeRequested";
    public const string Reset = "Reset";
    public const string ResetPee = "ResetPee";
    public const string ChooseNewLocation = "ChooseNewLocation";
    public const string NewLocationChosen = "NewLocationChosen";
    public const string SetupRPC = "SetupRPC";
    public const string PlayerEffectedByPoo = "PlayerEffectedByPoo";
    public const string DestroyPoo = "DestroyPoo";
    public const string StartBoneTimer = "StartBoneTimer";
    public const string BoneCollected = "BoneCollected";
    public const string Init = "Init";
    public const string DestroyFireballWithExplosion = "DestroyFireballWithExplosion";
}
