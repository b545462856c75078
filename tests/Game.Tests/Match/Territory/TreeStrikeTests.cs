using Engine;
using Gameplay;

namespace Game.Tests.Match.Territory;

/// <summary>The lightning that resets a tree, as it looks on the park's tree model.</summary>
[Collection("Engine")]
public sealed class TreeStrikeTests : IDisposable
{
    private readonly HeadlessGame _game = new(HeadlessGameOptions.OfflineRound);

    public void Dispose() => _game.Dispose();

    [Fact]
    public void A_struck_tree_burns_dark_but_still_takes_the_light_and_comes_back_to_its_colours()
    {
        Saver.Instance.SetInt(Saver.SELECTED_WORLD, (int)WorldType.Candy);
        _game.EnterOfflineRound(_game.Hub.cupGameMode!);
        _game.StepUntil(() => GameManager.GetGameState() == GameState.Playing, "play begins", maxSeconds: 30);
        var model = EngineObject.FindObjectsByType<Customization.TreeVisualLinker>()[0];
        var strike = model.GetComponent<TreeResetAnimator>()!;
        var parts = strike.renderers;
        var before = parts.Select(r => r.sharedMaterial!.color).ToArray();

        Resources.Load<IntEvent>(TerritoryAssets.ResetTreePath)!.Raise(strike.id);
        _game.StepSeconds(global::Territory.ResetDelaySeconds + 0.2f);

        Assert.All(parts, r =>
        {
            var c = r.sharedMaterial!.color;
            // Pure black would light to a flat silhouette: every channel keeps something for the sun to shade.
            Assert.InRange(MathF.Min(c.r, MathF.Min(c.g, c.b)), 0.05f, 1f);
            Assert.InRange(MathF.Max(c.r, MathF.Max(c.g, c.b)), 0f, 0.25f);
        });

        _game.StepSeconds(TreeResetAnimator.FadeDelaySeconds + TreeResetAnimator.FadeSeconds + 0.2f);
        Assert.Equal(before, parts.Select(r => r.sharedMaterial!.color));
    }

    [Fact]
    public void A_tree_struck_again_while_it_comes_back_burns_again_and_takes_the_whole_wait_before_coming_back()
    {
        Saver.Instance.SetInt(Saver.SELECTED_WORLD, (int)WorldType.Candy);
        _game.EnterOfflineRound(_game.Hub.cupGameMode!);
        _game.StepUntil(() => GameManager.GetGameState() == GameState.Playing, "play begins", maxSeconds: 30);
        var strike = EngineObject.FindObjectsByType<Customization.TreeVisualLinker>()[0].GetComponent<TreeResetAnimator>()!;
        var parts = strike.renderers;
        var before = parts.Select(r => r.sharedMaterial!.color).ToArray();
        var reset = Resources.Load<IntEvent>(TerritoryAssets.ResetTreePath)!;

        reset.Raise(strike.id);
        // Into the first fade back: the model is on its way from black to its colours.
        _game.StepSeconds(global::Territory.ResetDelaySeconds + TreeResetAnimator.FadeDelaySeconds + TreeResetAnimator.FadeSeconds / 2f);
        Assert.NotEqual(before, parts.Select(r => r.sharedMaterial!.color));

        reset.Raise(strike.id);
        _game.StepSeconds(global::Territory.ResetDelaySeconds + 0.1f);
        Assert.All(parts, r => Assert.InRange(ColorMax(r.sharedMaterial!.color), 0f, 0.25f));

        // The fade of the first strike does not carry on: the second burn holds its whole wait.
        _game.StepSeconds(TreeResetAnimator.FadeDelaySeconds - 0.3f);
        Assert.All(parts, r => Assert.InRange(ColorMax(r.sharedMaterial!.color), 0f, 0.25f));

        _game.StepSeconds(TreeResetAnimator.FadeSeconds + 0.5f);
        Assert.Equal(before, parts.Select(r => r.sharedMaterial!.color));
    }

    private static float ColorMax(Color c) => MathF.Max(c.r, MathF.Max(c.g, c.b));
}
