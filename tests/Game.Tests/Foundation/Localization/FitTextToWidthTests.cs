/*
 * Checks FitTextToWidth on a single label, without game content: a word too wide for 112 is
 * shrunk, and a short word put into the same label afterwards gets size 22 back.
 */
using Engine;
using Localization;

namespace Game.Tests.Foundation.Localization;

[Collection("Engine")]
public sealed class FitTextToWidthTests : IDisposable
{
    private readonly HeadlessGame _game = new(new() { Content = false });

    public void Dispose() => _game.Dispose();

    [Fact]
    public void A_long_word_shrinks_to_its_width_and_a_short_one_gets_the_templates_size_back()
    {
        var o = SceneObject.CreateUI("caption");
        var label = o.AddComponent<Text>();
        label.fontSize = 22;
        label.text = "Einstellungen";
        var fit = o.AddComponent<FitTextToWidth>();
        fit.width = 112f;
        fit.minSize = 10;

        fit.Fit();
        Assert.True(label.fontSize < 22);
        Assert.True(label.preferredWidth <= 112f);

        label.text = "Shop";
        // The label is still shrunk here, so the 22 has to come from what the component kept.
        fit.Fit();
        Assert.Equal(22, label.fontSize);
    }
}
