using CupMode;
using Engine;

namespace Game.Tests.Cup.Screens;

/// <summary>A cup on the persistent object with its four players, and matches played as a test sets them.</summary>
internal static class CupScene
{
    public static CupManager Begin(this HeadlessGame game, WorldType park = WorldType.Pawmead)
    {
        if (!DataLibrary.IsLoaded) DataLibrary.Load();
        var persistent = new SceneObject("Persistent");
        var cups = persistent.AddComponent<CupManager>();
        EngineObject.DontDestroyOnLoad(persistent);
        Saver.Instance.SetString(Saver.PLAYER_NAME, "Biscuit");
        Saver.Instance.SetInt(Saver.SELECTED_WORLD, (int)park);
        cups.Begin();
        game.Step();
        return cups;
    }

    /// <summary>Marks the next match played: its status and each seat's placement points, seat 0 first.</summary>
    public static void Play(this CupManager cups, CupMatchStatus status, params int[] pointsBySeat)
    {
        var cup = cups.CurrentData.Active();
        var match = cup.matches[cup.currentMatchId];
        match.status = status;
        for (int seat = 0; seat < pointsBySeat.Length; seat++) match.AddPoints(seat, pointsBySeat[seat]);
        cup.currentMatchId++;
    }
}
