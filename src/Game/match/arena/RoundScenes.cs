using Engine;

/// <summary>The round scene of each game mode; every mode plays in the same arena, the cup's with its intro camera.</summary>
internal static class RoundScenes
{
    public const string Casual = "Game_Casual";
    public const string Cup = "Game_Cup";
    public const string Tutorial = "Game_Tutorial";

    [SceneBuilder(Casual)]
    private static void BuildCasual(Scene scene) => ArenaBuilder.Build(ArenaLayout.Park);

    [SceneBuilder(Cup)]
    private static void BuildCup(Scene scene)
    {
        ArenaBuilder.Build(ArenaLayout.Park);
        CupMode.CupArena.AddIntroCamera();
    }

    [SceneBuilder(Tutorial)]
    private static void BuildTutorial(Scene scene) => ArenaBuilder.Build(ArenaLayout.Park);
}
