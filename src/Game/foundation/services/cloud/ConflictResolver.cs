namespace Cloud;

/// <summary>
/// Chooses between the two versions of a saved game: the base (this device's copy) and the remote one (written
/// since by another device). Called on the main thread while the game is being opened.
/// </summary>
public delegate ConflictResolution ConflictResolver(SavedGame baseGame, byte[] baseData, SavedGame remoteGame, byte[] remoteData);
