/*
 * Checks how a camera maps between world, viewport and screen, and which camera Camera.main picks.
 * MakeCamera places a camera in a headless host; the tests then send a point out and back through
 * paired conversions, or compare it with the window's centre and edges. Camera.main and the Screen
 * size are static state, so the class sits in the "Engine" collection, whose tests xUnit runs one
 * after another. xUnit builds the class anew for each case, which gives each one its own host.
 */
using System.Numerics;
using Engine;

namespace Engine.Tests.Rendering;

[Collection("Engine")]
public sealed class CameraTests : IDisposable
{
    private readonly EngineHost _host = EngineHost.CreateHeadless(new EngineHostOptions { ThrowOnComponentException = true });
    public void Dispose() => _host.Dispose();

    private static Camera MakeCamera(Vector3 position, Vector3 euler, string name = "Camera")
    {
        var o = new SceneObject(name);
        o.transform.position = position;
        o.transform.rotation = QuaternionX.Euler(euler);
        var c = o.AddComponent<Camera>();
        c.fieldOfView = 50f;
        return c;
    }

    [Theory]
    [InlineData(0f, 0f, 10f)]
    [InlineData(3f, -2f, 7f)]
    [InlineData(-6f, 4f, 25f)]
    [InlineData(12f, 1f, 3f)]
    public void Screen_points_and_rays_lead_back_to_the_world_point(float x, float y, float z)
    {
        var cam = MakeCamera(new Vector3(1f, 8f, -12f), new Vector3(30f, 20f, 0f));
        // The offset is given in the camera's own axes, so z is the depth along its view. That is
        // why the screen point's Z must equal z below, however the camera is placed or turned.
        var world = cam.transform.position + cam.transform.TransformDirection(new Vector3(x, y, z));

        var screen = cam.WorldToScreenPoint(world);
        Assert.Equal(z, screen.Z, 3);
        Assert.True(Vector3.Distance(world, cam.ScreenToWorldPoint(screen)) < 1e-3f);

        var ray = cam.ScreenPointToRay(new Vector2(screen.X, screen.Y));
        // Projecting onto the direction gives the distance along the ray only if the direction has
        // unit length; GetPoint must then land on the world point.
        var along = Vector3.Dot(world - ray.origin, ray.direction);
        Assert.True(along > 0f);
        Assert.True(Vector3.Distance(ray.GetPoint(along), world) < 1e-3f);
        // The ray starts on the near plane, not at the camera's position.
        Assert.Equal(cam.nearClipPlane, cam.WorldToCameraPoint(ray.origin).Z, 3);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(90f)]
    [InlineData(-135f)]
    public void Right_of_the_camera_is_right_on_screen_and_up_is_up(float yaw)
    {
        var cam = MakeCamera(new Vector3(2f, 5f, -3f), new Vector3(15f, yaw, 0f));
        var t = cam.transform;
        var ahead = t.position + t.forward * 10f;

        var centre = cam.WorldToScreenPoint(ahead);
        Assert.Equal(Screen.width / 2f, centre.X, 2);
        Assert.Equal(Screen.height / 2f, centre.Y, 2);
        Assert.True(cam.WorldToScreenPoint(ahead + t.right * 2f).X > Screen.width / 2f + 10f);
        Assert.True(cam.WorldToScreenPoint(ahead + t.up * 2f).Y > Screen.height / 2f + 10f);
    }

    [Fact]
    public void World_axes_land_where_the_left_handed_convention_puts_them()
    {
        // Facing +Z, +X is on the right; a positive turn about Y faces +X, and then -Z is on the right.
        var cam = MakeCamera(Vector3.Zero, Vector3.Zero);
        Assert.True(cam.WorldToScreenPoint(new Vector3(1f, 0f, 5f)).X > Screen.width / 2f);

        cam.transform.rotation = QuaternionX.Euler(0f, 90f, 0f);
        Assert.True(cam.WorldToScreenPoint(new Vector3(5f, 0f, -1f)).X > Screen.width / 2f);
        Assert.True(cam.WorldToScreenPoint(new Vector3(5f, 0f, 0f)).Z > 0f);
    }

    [Fact]
    public void Field_of_view_is_vertical_and_widens_with_the_window()
    {
        var cam = MakeCamera(Vector3.Zero, Vector3.Zero);
        float half = cam.fieldOfView / 2f * Mathf.Deg2Rad;
        // Half of 50 degrees is 25, so at depth 10 the top edge is tan(25°) * 10, about 4.66 units
        // up.
        var top = new Vector3(0f, MathF.Tan(half) * 10f, 10f);
        Assert.Equal(1f, cam.WorldToViewportPoint(top).Y, 3);
        Assert.Equal(Screen.height, cam.WorldToScreenPoint(top).Y, 1);

        var edge = cam.ViewportToWorldPoint(new Vector3(1f, 0.5f, 10f));
        // With the height unchanged, doubling the width from 1280 halves the point's distance from
        // the centre: 0.5 becomes 0.25, so X is 0.75.
        Screen.width = 2560;
        Assert.Equal(0.75f, cam.WorldToViewportPoint(edge).X, 3);
    }

    [Fact]
    public void Main_is_the_first_tagged_enabled_camera_else_the_first_one()
    {
        Assert.Null(Camera.main);
        var first = MakeCamera(Vector3.Zero, Vector3.Zero, "first");
        var second = MakeCamera(Vector3.Zero, Vector3.Zero, "second");
        Assert.Same(first, Camera.main);

        second.sceneObject.tag = Camera.MainCameraTag;
        Assert.Same(second, Camera.main);

        // The tag counts only while the camera is enabled. Once the first camera is destroyed, the
        // disabled second one is not picked either, and main is null.
        second.enabled = false;
        Assert.Same(first, Camera.main);
        EngineObject.DestroyImmediate(first.sceneObject);
        Assert.Null(Camera.main);
    }
}
