/*
 * Checks the order of work of the renderer that Blur creates, without a headless game or any
 * drawing. Render configures a Blur, creates its renderer and runs it on a Recorder, a fake
 * context that notes every take, draw, copy and give as a line of text. The tests compare those
 * lines and the sizes of the temporary targets.
 */
using Engine;

namespace Game.Tests.Foundation.Power;

public sealed class BlurRendererTests
{
    /// <summary>Writes down what a renderer asks of the back end.</summary>
    private sealed class Recorder : PostProcessRenderContext
    {
        public readonly List<string> Steps = new();
        /// <summary>
        /// Temporary targets count up from 10, clear of source 1 and destination 2, so a step such
        /// as "10&gt;11" can be read without doubt.
        /// </summary>
        private int _next = 10;

        public Recorder(int w, int h)
        {
            width = w;
            height = h;
            source = new PostProcessTarget(1);
            destination = new PostProcessTarget(2);
        }

        public readonly Dictionary<int, (int w, int h)> Sizes = new();

        public override PostProcessTarget GetTemporary(int w, int h)
        {
            int id = _next++;
            Sizes[id] = (w, h);
            Steps.Add($"take {id}");
            return new PostProcessTarget(id);
        }

        public override void ReleaseTemporary(PostProcessTarget target) => Steps.Add($"give {target.id}");
        public override void Copy(PostProcessTarget from, PostProcessTarget to) => Steps.Add($"copy {from.id}>{to.id}");

        /// <summary>
        /// The parameter is read at the moment of the draw, so a later change to the same sheet
        /// cannot alter a step already noted.
        /// </summary>
        public override void Draw(PostProcessTarget from, PostProcessTarget to, PropertySheet sheet, int pass)
            => Steps.Add($"{sheet.shader.name}#{pass} {from.id}>{to.id} p={sheet.GetFloat(PostProcessShader.PropertyToID("_Parameter"))}");
    }

    private static Recorder Render(Action<Blur>? setup = null)
    {
        var blur = new Blur();
        setup?.Invoke(blur);
        var renderer = blur.CreateRenderer()!;
        var context = new Recorder(1280, 720);
        renderer.Render(context);
        return context;
    }

    [Fact]
    public void The_defaults_blur_at_half_size_in_two_rounds_with_a_widening_spread()
    {
        var r = Render();

        // One pass 0 draw shrinks the source, then each round runs passes 1 and 2. The spread is
        // 1.5 in the first round and 2.5 in the second. A target is given back right after it has
        // been read, so at most two are held at once and none is left at the end.
        Assert.Equal(
        [
            "take 10", "Hidden/Blur#0 1>10 p=1.5",
            "take 11", "Hidden/Blur#1 10>11 p=1.5", "give 10", "take 12", "Hidden/Blur#2 11>12 p=1.5", "give 11",
            "take 13", "Hidden/Blur#1 12>13 p=2.5", "give 12", "take 14", "Hidden/Blur#2 13>14 p=2.5", "give 13",
            "copy 14>2", "give 14",
        ], r.Steps);
        Assert.All(r.Sizes.Values, size => Assert.Equal((640, 360), size));
    }

    [Fact]
    public void No_iterations_make_the_blur_a_plain_copy()
    {
        // Not even the shrinking pass may run: source 1 goes straight to destination 2 and no
        // temporary target is taken.
        var r = Render(b => b.blurIterations = 0);
        Assert.Equal(["copy 1>2"], r.Steps);
    }

    [Theory]
    [InlineData(0, 1280, 720)]
    [InlineData(2, 320, 180)]
    public void Each_downsample_step_halves_the_working_size(int downsample, int w, int h)
    {
        var r = Render(b => b.downsample = downsample);
        // The divisor doubles with each step: 0 keeps 1280 by 720, and 2 divides by four to 320 by
        // 180.
        Assert.All(r.Sizes.Values, size => Assert.Equal((w, h), size));
    }
}
