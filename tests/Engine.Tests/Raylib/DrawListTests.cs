/*
 * Checks which renderers a draw list takes for a camera and in what order. Each test places meshes
 * relative to one tilted camera, mostly through viewport points, then fills the list and looks for
 * the renderer among the solid or transparent entries. The list holds the result of its last Fill,
 * so every change to camera, mesh or renderer needs another Fill before it shows.
 */
using System.Numerics;
using Engine.Raylib;

namespace Engine.Tests.Raylib;

/// <summary>
/// What the window sends for one camera: what its picture can show, and nothing hidden. The picture is 16:9, as the
/// window is, so a list that took the picture for square would drop what stands near the sides.
/// </summary>
[Collection("Engine")]
public sealed class DrawListTests : IDisposable
{
    /// <summary>
    /// About 1.78. Taken for square, the picture would keep only x from about 0.22 to 0.78, and the
    /// rows at 0.03 and 0.97 below would fail.
    /// </summary>
    private const float Aspect = 1280f / 720f;
    private readonly EngineHost _host = EngineHost.CreateHeadless(new EngineHostOptions { ThrowOnComponentException = true });
    private readonly DrawList _list = new();
    private readonly Camera _camera;

    public DrawListTests()
    {
        var o = new SceneObject("Camera");
        o.transform.position = new Vector3(2f, 12f, -9f);
        o.transform.rotation = QuaternionX.Euler(new Vector3(50f, 20f, 0f));
        _camera = o.AddComponent<Camera>();
        _camera.fieldOfView = 50f;
        _camera.farClipPlane = 200f;
    }

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// The colour's alpha decides which list the thing lands in: white is solid, a lower alpha
    /// makes it transparent.
    /// </summary>
    private static MeshRenderer Place(Mesh mesh, Vector3 position, Color color, float scale = 1f)
    {
        var o = new SceneObject("Thing");
        o.transform.position = position;
        o.transform.localScale = Vector3.One * scale;
        var r = o.AddComponent<MeshRenderer>();
        r.mesh = mesh;
        r.sharedMaterial = new Material(color);
        return r;
    }

    private bool Drawn(MeshRenderer r)
    {
        // Filled anew on each call, so a test can change something and ask again.
        _list.Fill(_camera, Aspect, MeshRenderer.AllVisible);
        for (int i = 0; i < _list.SolidCount; i++)
            if (_list.Solid(i) == r) return true;
        for (int i = 0; i < _list.TransparentCount; i++)
            if (_list.Transparent(i) == r) return true;
        return false;
    }

    /// <summary>
    /// x and y run from 0 to 1 across the picture, and depth is the distance in front of the
    /// camera. The last three rows sit in the middle of the picture but behind the camera, too
    /// close to it, and beyond the far plane at 200.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 0.5f, 15f, true)]
    [InlineData(0.03f, 0.5f, 15f, true)]
    [InlineData(0.97f, 0.95f, 40f, true)]
    [InlineData(0.5f, 0.02f, 6f, true)]
    [InlineData(-0.12f, 0.5f, 15f, false)]
    [InlineData(1.12f, 0.3f, 15f, false)]
    [InlineData(0.5f, -0.15f, 15f, false)]
    [InlineData(0.4f, 1.15f, 15f, false)]
    [InlineData(0.5f, 0.5f, -4f, false)]
    [InlineData(0.5f, 0.5f, 0.05f, false)]
    [InlineData(0.5f, 0.5f, 230f, false)]
    public void A_small_thing_is_drawn_exactly_when_its_place_is_on_the_picture(float x, float y, float depth, bool onPicture)
    {
        var at = _camera.ViewportToWorldPoint(new Vector3(x, y, depth));
        // Scaled to 0.1 so that the cube cannot reach into the picture from a place outside it.
        var r = Place(Mesh.GetPrimitive(PrimitiveType.Cube), at, Color.white, scale: 0.1f);

        Assert.Equal(onPicture, Drawn(r));
    }

    [Fact]
    public void A_tall_thing_standing_below_the_picture_is_drawn_while_its_top_shows()
    {
        // A trunk from its foot (its pivot) to 16 up, the foot well below the picture and the top inside it.
        var column = Mesh.Create(
            [new(-0.5f, 0f, -0.5f), new(0.5f, 0f, -0.5f), new(0f, 0f, 0.5f), new(0f, 16f, 0f)],
            [0, 1, 3, 1, 2, 3, 2, 0, 3]);
        // Looks straight along z from 15 in front of the trunk, whose top is at -14 + 16 = 2, just
        // under the camera's height of 4.
        _camera.transform.SetPositionAndRotation(new Vector3(0f, 4f, -20f), Quaternion.Identity);
        var r = Place(column, new Vector3(0f, -14f, -5f), Color.white);

        var top = _camera.WorldToViewportPoint(new Vector3(0f, 2f, -5f));
        var foot = _camera.WorldToViewportPoint(new Vector3(0f, -14f, -5f));
        // These two checks guard the set-up: if the top left the picture or the foot came into it,
        // the last line would prove nothing.
        Assert.InRange(top.Y, 0f, 1f);
        Assert.True(foot.Y < -0.5f);
        Assert.True(Drawn(r));
    }

    [Fact]
    public void A_scaled_thing_is_measured_at_its_drawn_size()
    {
        // A quarter of the picture's width beyond its left edge. Both cubes share this centre, so
        // only their size can make the difference.
        var edge = _camera.ViewportToWorldPoint(new Vector3(-0.25f, 0.5f, 20f));
        var small = Place(Mesh.GetPrimitive(PrimitiveType.Cube), edge, Color.white, scale: 0.5f);
        var big = Place(Mesh.GetPrimitive(PrimitiveType.Cube), edge, Color.white, scale: 12f);

        Assert.False(Drawn(small));
        Assert.True(Drawn(big));
    }

    [Fact]
    public void A_thing_left_out_comes_back_when_the_camera_turns_to_it_or_it_moves_or_grows_into_view()
    {
        var behind = _camera.transform.position - _camera.transform.forward * 10f;
        var r = Place(Mesh.GetPrimitive(PrimitiveType.Cube), behind, Color.white);
        Assert.False(Drawn(r));

        var ahead = _camera.transform.rotation;
        // Looking the other way: tilted up as far as it was tilted down, turned half round.
        _camera.transform.rotation = QuaternionX.Euler(new Vector3(-50f, 200f, 0f));
        Assert.True(Drawn(r));
        // Turned back, the camera must drop the thing again: having been drawn once may not keep
        // it in the list.
        _camera.transform.rotation = ahead;
        Assert.False(Drawn(r));

        r.transform.position = _camera.ViewportToWorldPoint(new Vector3(0.5f, 0.5f, 15f));
        Assert.True(Drawn(r));

        // A mesh edited in place to reach from behind the camera into the picture.
        var reach = Mesh.Create([Vector3.Zero, Vector3.UnitX, Vector3.UnitY], [0, 1, 2]);
        var grown = Place(reach, behind, Color.white);
        Assert.False(Drawn(grown));
        // The object stands 10 behind the camera, unturned and unscaled, so 25 along the view puts
        // this corner 15 in front of it.
        reach.vertices[2] = _camera.transform.forward * 25f;
        // Called after the edit, to tell the mesh that its vertices, changed in place, must be
        // measured again.
        reach.MarkChanged();
        Assert.True(Drawn(grown));
    }

    [Theory]
    [InlineData("inactive")]
    [InlineData("parent inactive")]
    [InlineData("renderer off")]
    [InlineData("layer not drawn")]
    [InlineData("faded out")]
    [InlineData("no mesh")]
    [InlineData("empty mesh")]
    [InlineData("no material")]
    public void A_hidden_thing_in_the_middle_of_the_picture_is_not_drawn(string how)
    {
        var r = Place(Mesh.CreatePrimitive(PrimitiveType.Cube), _camera.ViewportToWorldPoint(new Vector3(0.5f, 0.5f, 15f)), Color.white);
        // Shows that the thing is drawn at first, so the final check can fail only through the
        // change made below.
        Assert.True(Drawn(r));
        switch (how)
        {
            case "inactive": r.sceneObject.SetActive(false); break;
            case "parent inactive":
                // The renderer's own object stays active here; only its parent is switched off.
                var parent = new SceneObject("Parent");
                r.transform.SetParent(parent.transform);
                parent.SetActive(false);
                break;
            case "renderer off": r.enabled = false; break;
            // The mask keeps every layer but 5, the one the renderer has just been put on.
            case "layer not drawn": r.renderLayer = 5; _camera.cullingMask = ~(1 << 5); break;
            // Alpha 0 leaves nothing to see, so it must be in neither list, not even the
            // transparent one.
            case "faded out": r.sharedMaterial = new Material(new Color(1f, 1f, 1f, 0f)); break;
            case "no mesh": r.mesh = null; break;
            case "empty mesh": r.mesh = new Mesh(); break;
            case "no material": r.sharedMaterial = null; break;
        }

        Assert.False(Drawn(r));
    }

    [Fact]
    public void Solid_things_come_near_first_and_see_through_ones_apart_far_first()
    {
        var cube = Mesh.GetPrimitive(PrimitiveType.Cube);
        var glass = new Color(1f, 1f, 1f, 0.5f);
        // The glass cubes are placed near, far, middle, and the solid ones far before near, so
        // neither expected order matches the order of creation.
        var near = Place(cube, _camera.ViewportToWorldPoint(new Vector3(0.3f, 0.5f, 8f)), glass);
        var far = Place(cube, _camera.ViewportToWorldPoint(new Vector3(0.7f, 0.5f, 40f)), glass);
        var middle = Place(cube, _camera.ViewportToWorldPoint(new Vector3(0.5f, 0.4f, 20f)), glass);
        var solidFar = Place(cube, _camera.ViewportToWorldPoint(new Vector3(0.5f, 0.6f, 30f)), Color.white);
        var solidNear = Place(cube, _camera.ViewportToWorldPoint(new Vector3(0.6f, 0.6f, 10f)), Color.white);
        // A wide floor under the near cube, its middle nearer still: drawn after what stands on it.
        var floor = Place(cube, _camera.ViewportToWorldPoint(new Vector3(0.5f, 0.5f, 9f)), Color.white);
        // Its centre is at depth 9 and the near cube's at 10, so sorting by centre alone would put
        // the floor first. At 60 across it must come last.
        floor.transform.localScale = new Vector3(60f, 1f, 60f);

        _list.Fill(_camera, Aspect, MeshRenderer.AllVisible);

        Assert.Equal(3, _list.SolidCount);
        Assert.Equal([solidNear, solidFar, floor], new[] { _list.Solid(0), _list.Solid(1), _list.Solid(2) });
        Assert.Equal(3, _list.TransparentCount);
        // Far first, so that each nearer glass cube is blended over what is already drawn behind
        // it.
        Assert.Equal([far, middle, near], new[] { _list.Transparent(0), _list.Transparent(1), _list.Transparent(2) });
    }
}
