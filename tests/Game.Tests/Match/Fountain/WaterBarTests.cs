/*
 * Checks what a dog's water bar draws from the dog's water fields, and when the bar is visible.
 * The constructor spawns a bot-like dog in an offline room with a capacity of 100 and keeps its
 * bar. Tests write the water amounts or the seat on the dog, step one frame so that the bar
 * redraws, and read scales and material colours. The bar hangs on the dog's separate model, so its
 * visibility needs tests of its own.
 */
using System.Numerics;
using Engine;

namespace Game.Tests.Match.Fountain;

/// <summary>How a dog's bar draws its water: the fills, the seat colour it counts for, the faint empty background.</summary>
[Collection("Engine")]
public sealed class WaterBarTests : IDisposable
{
    private readonly HeadlessGame _game = new(HeadlessGameOptions.Clients);
    private readonly PlayerControl _dog;
    private readonly WaterBar _bar;

    public WaterBarTests()
    {
        var client = _game.OfflineClient();
        _game.Hub.maxWater.m_variable!.SetValue(100f);
        _dog = _game.Spawn(client, new Vector3(30f, 0f, 30f));
        _dog.rigidbody!.enabled = false;
        _bar = _dog.waterBar!;
    }

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// Fills are water over the capacity of 100, capped at 1: 150 gives 1 and an extra of 30 gives
    /// 0.3. The last row shows that extra water alone keeps the background opaque, so it fades only
    /// when both amounts are zero.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 0f, 0f, 0.2f)]
    [InlineData(50f, 0f, 0.5f, 0f, 1f)]
    [InlineData(150f, 30f, 1f, 0.3f, 1f)]
    [InlineData(0f, 40f, 0f, 0.4f, 1f)]
    public void The_fills_follow_the_water_and_the_background_fades_when_empty(float water, float extra, float baseFill, float extraFill, float backgroundAlpha)
    {
        _dog.waterAmount = water;
        _dog.additionalWaterAmount = extra;
        _game.StepFrames(1);
        Assert.Equal(new Vector3(baseFill, 1f, 0f), _bar.baseWater!.localScale);
        Assert.Equal(new Vector3(extraFill, 1f, 0f), _bar.extraWater!.localScale);
        var bg = _bar.backgroundRenderer!.material.color;
        Assert.Equal(backgroundAlpha, bg.a, 3);
        Assert.Equal(0f, bg.r + bg.g + bg.b);
    }

    [Fact]
    public void The_water_shows_the_colour_of_the_seat_it_counts_for_and_the_extra_a_darker_translucent_shade()
    {
        var colors = _game.Hub.playerColors!;
        _dog.waterAmount = 30f;
        _dog.additionalWaterAmount = 10f;
        _dog.waterPlayerNum = 2;
        _game.StepFrames(1);
        Assert.Equal(colors.GetColor(2), _bar.baseWaterRenderer!.material.color);
        var extra = _bar.extraWaterRenderer!.material.color;
        Assert.Equal(WaterShade.ExtraAlpha, extra.a);
        // The extra shade has its HSV value lowered by 0.2 and floored at zero: 0.9 becomes 0.7,
        // and 0.1 becomes 0.
        WaterShade.ToHsv(colors.GetColor(2), out _, out _, out float v);
        WaterShade.ToHsv(extra, out _, out _, out float darker);
        Assert.Equal(Math.Max(0f, v - 0.2f), darker, 3);

        // A parasite's hold: the same water now counts, and shows, for the caster's seat.
        _dog.waterPlayerNum = 1;
        _game.StepFrames(1);
        Assert.Equal(colors.GetColor(1), _bar.baseWaterRenderer.material.color);
    }

    [Fact]
    public void The_bar_goes_with_its_dog_and_a_ghost_ending_afterwards_does_not_bring_it_back()
    {
        _dog.powerupControl!.SetInvisible(5f, 0.5f);
        _game.StepFrames(1);
        Assert.True(_bar.sceneObject.activeInHierarchy, "a faint ghost keeps its bar");

        // What the results do to the park: the dog goes, its model (and the bar's parent) is left standing.
        _dog.sceneObject.SetActive(false);
        Assert.True(_dog.model!.activeInHierarchy);
        // The bar's parent is still active, so the bar has to be hidden on its own account when
        // the dog goes.
        Assert.False(_bar.sceneObject.activeInHierarchy);

        _dog.powerupControl.EndInvisibility();
        _game.StepFrames(1);
        Assert.False(_bar.sceneObject.activeInHierarchy);
        // Looks at the drawn renderers as well, since one left in the visible list would not show
        // in the bar's own flag.
        Assert.DoesNotContain(MeshRenderer.AllVisible, r => r.GetComponentInParent<WaterBar>() == _bar);
    }

    [Fact]
    public void A_bot_bar_has_no_mini_game()
    {
        // This dog never went through InitLocal, and only the local human's bar gets a mini-game.
        Assert.False(_bar.miniGame!.isInit);
        Assert.Same(_dog.model!.transform, _bar.transform.parent);
        Assert.Equal(WaterBar.OffsetOnModel, _bar.transform.localPosition);
    }
}
