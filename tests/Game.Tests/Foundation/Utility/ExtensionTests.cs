/*
 * Checks small helpers on colours, vectors, engine objects and the scene tree, mostly by comparing
 * a direct call with a value worked out by hand. The tests share no data beyond the headless game,
 * which each one gets anew and which is disposed afterwards. Tests that need objects build their
 * own small hierarchy in it.
 */
using System.Numerics;
using Engine;

namespace Game.Tests.Foundation.Utility;

[Collection("Engine")]
public sealed class ExtensionTests : IDisposable
{
    private readonly HeadlessGame _game = new(new() { Content = false });
    public void Dispose() => _game.Dispose();

    /// <summary>
    /// Six digits get full alpha, and the three-digit form doubles each digit: #F80 becomes FF 88
    /// 00 FF. ToHex writes eight upper-case digits without the #, so the input's case and length
    /// are not kept.
    /// </summary>
    [Theory]
    [InlineData("#76FFD499", 0x76, 0xFF, 0xD4, 0x99)]
    [InlineData("#FF5000EE", 0xFF, 0x50, 0x00, 0xEE)]
    [InlineData("#ff5000", 0xFF, 0x50, 0x00, 0xFF)]
    [InlineData("#F80", 0xFF, 0x88, 0x00, 0xFF)]
    public void Hex_texts_round_trip(string html, int r, int g, int b, int a)
    {
        var c = ColorX.FromHex(html);
        Assert.Equal(Color.FromBytes((byte)r, (byte)g, (byte)b, (byte)a), c);
        Assert.Equal($"{r:X2}{g:X2}{b:X2}{a:X2}", c.ToHex());
    }

    /// <summary>
    /// The rows lack the #, have nine digits, use letters that are not hex, or hold no text.
    /// </summary>
    [Theory]
    [InlineData("76FFD499")]
    [InlineData("#76FFD4991")]
    [InlineData("#GG0000")]
    [InlineData("")]
    public void A_bad_colour_text_warns_and_gives_white(string html)
    {
        using var log = new LogCapture();
        Assert.Equal(Color.white, ColorX.FromHex(html));
        Assert.Contains(log.Lines, l => l.level == LogLevel.Warning);
    }

    [Fact]
    public void Vectors_and_colours_replace_only_what_is_given()
    {
        Assert.Equal(new Vector3(1, 9, 3), new Vector3(1, 2, 3).Where(y: 9));
        Assert.Equal(new Color(0.1f, 0.2f, 0.3f, 0.5f), new Color(0.1f, 0.2f, 0.3f).Where(a: 0.5f));
        // XZ works both ways: from three components it drops Y, and from two it puts 0 in Y.
        Assert.Equal(new Vector2(1, 3), new Vector3(1, 2, 3).XZ());
        Assert.Equal(new Vector3(1, 0, 3), new Vector2(1, 3).XZ());
        // Left is a quarter turn counter-clockwise, (x, y) to (-y, x), and Right is the opposite
        // turn, (x, y) to (y, -x).
        Assert.Equal(new Vector2(-2, 1), new Vector2(1, 2).Left());
        Assert.Equal(new Vector2(2, -1), new Vector2(1, 2).Right());
    }

    [Fact]
    public void Ref_treats_a_destroyed_object_as_none()
    {
        var o = new SceneObject("poo");
        Assert.Same(o, o.Ref());
        EngineObject.DestroyImmediate(o);
        // The local still holds the destroyed object; Ref is what turns it into a real null
        // reference, which Assert.Null requires.
        Assert.Null(o.Ref());
        Assert.Null(((string?)null).Ref());
    }

    private sealed class Marker : Component;

    [Fact]
    public void FindObjectsOfTypeAll_walks_roots_in_order_including_inactive()
    {
        var a = new SceneObject("a");
        var a1 = new SceneObject("a1");
        a1.transform.SetParent(a.transform);
        a1.SetActive(false);
        var b = new SceneObject("b");
        // Markers are added in the order b, a, a1 but expected as a, a1, b, so the result must
        // follow the hierarchy and not the order of creation.
        var mb = b.AddComponent<Marker>();
        var ma = a.AddComponent<Marker>();
        var ma1 = a1.AddComponent<Marker>();

        Assert.Equal([ma, ma1, mb], ListX.FindObjectsOfTypeAll<Marker>());
    }

    [Fact]
    public void SetLayerRecursively_reaches_every_descendant()
    {
        // Three levels are needed: a version that set only direct children would still pass with
        // two.
        var root = new SceneObject("dog");
        var child = new SceneObject("hat");
        var grandchild = new SceneObject("pompom");
        child.transform.SetParent(root.transform);
        grandchild.transform.SetParent(child.transform);

        root.SetLayerRecursively(5);

        Assert.Equal((5, 5, 5), (root.layer, child.layer, grandchild.layer));
    }
}
