using Engine;

namespace Net;

/// <summary>Helpers for trying the game by hand; nothing in the game calls them.</summary>
public static class DebugUtility
{
    /// <summary>Gives the local player a nick name "Player N", N a whole number 0..999, so several test clients tell apart.</summary>
    public static void RandomizePlayerName() => Network.NickName = "Player " + RandomSource.Range(0, 1000);
}
