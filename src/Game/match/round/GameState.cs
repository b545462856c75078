/// <summary>The round's state, kept as an int in the hub's game-state variable.</summary>
public enum GameState
{
    WaitingForPlayers = 0,
    Spawning = 1,
    Playing = 2,
    EndAnimation = 3,
    EndOfRound = 4,
}
