namespace Cloud;

/// <summary>
/// The saved games of the game services. Every completion runs on the main thread with an error text that is
/// empty on success.
/// </summary>
public interface ISavedGameClient
{
    /// <summary>Opens (or creates) the saved game; a conflict between two versions is put to <paramref name="resolver"/> first.</summary>
    void OpenWithManualConflictResolution(string name, ConflictResolver resolver, Action<SavedGame?, string> completed);
    void ReadSavedGameData(SavedGame game, Action<SavedGame, byte[], string> completed);
    void WriteSavedGameData(SavedGame game, byte[] data, string description, TimeSpan playedTime, Action<SavedGame, string> completed);
    void DeleteSavedGame(SavedGame game);
}
