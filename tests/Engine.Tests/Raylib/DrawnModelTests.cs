using System.Numerics;
using Engine.Raylib;

namespace Engine.Tests.Raylib;

/// <summary>The model matrices the window draws with: a model flattened to nothing along an axis still draws.</summary>
public sealed class DrawnModelTests
{
    [Theory]
    [InlineData(0.6f, 1f, 0f)]
    [InlineData(0f, 0.01f, 2f)]
    [InlineData(3f, 0f, 1f)]
    public void A_model_squashed_flat_keeps_its_plane_and_gets_an_inverse_for_its_normals(float sx, float sy, float sz)
    {
        var m = Matrix4x4.CreateScale(sx, sy, sz) * Matrix4x4.CreateFromYawPitchRoll(0.7f, -0.3f, 0.2f) * Matrix4x4.CreateTranslation(4f, 1f, -2f);
        var drawn = Coordinates.Drawable(m);

        Assert.True(Matrix4x4.Invert(drawn, out var inverse));
        Assert.False(float.IsNaN(inverse.M11) || float.IsInfinity(inverse.M11));
        // The points of the flat model land where they did.
        foreach (var p in new[] { new Vector3(0.5f, 0.5f, 0.5f), new Vector3(-0.5f, 0.2f, -0.5f) })
            Assert.True(Vector3.Distance(Vector3.Transform(p, m), Vector3.Transform(p, drawn)) < 1e-3f);
    }

    [Fact]
    public void A_model_with_volume_is_drawn_as_it_is()
    {
        var m = Matrix4x4.CreateScale(0.01f) * Matrix4x4.CreateTranslation(1f, 2f, 3f);
        Assert.Equal(m, Coordinates.Drawable(m));
    }
}
