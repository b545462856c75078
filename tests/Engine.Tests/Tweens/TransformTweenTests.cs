/*
 * Checks the tweens that move, rotate, scale, punch and shake transforms, including the anchors
 * and pivot of UI rectangles. Tests set up a transform, step the headless host to a chosen moment,
 * and compare the result with a pose worked out by hand. Punches and shakes end where they began,
 * so those tests also sample the motion in OnUpdate; the end pose alone would not show that
 * anything moved.
 */
using System.Numerics;
using Engine;

namespace Engine.Tests.Tweens;

[Collection("Engine")]
public sealed class TransformTweenTests : IDisposable
{
    private readonly EngineHost _host = EngineHost.CreateHeadless(new EngineHostOptions { ThrowOnComponentException = true });
    public void Dispose() => _host.Dispose();

    private static Transform Make(string name = "prop") => new SceneObject(name).transform;

    /// <summary>
    /// Compares by angle, because a quaternion and its negative are the same rotation although
    /// their components differ.
    /// </summary>
    private static void Near(Quaternion expected, Quaternion actual)
        => Assert.True(QuaternionX.Angle(expected, actual) < 0.05f, $"expected {QuaternionX.ToEuler(expected)}, got {QuaternionX.ToEuler(actual)}");

    [Fact]
    public void World_and_local_moves_follow_the_parent()
    {
        var parent = Make("rig");
        parent.position = new Vector3(10f, 0f, 0f);
        var child = Make("camera");
        // Both children start at the parent's origin, world (10, 0, 0). The world target (10, 4,
        // 0) is therefore local (0, 4, 0), and a local z of -3 is world (10, 0, -3).
        child.SetParent(parent, false);
        child.DOMove(new Vector3(10f, 4f, 0f), 1f).SetEase(Ease.Linear);
        var other = Make("title");
        other.SetParent(parent, false);
        other.DOLocalMoveZ(-3f, 1f).SetEase(Ease.Linear);
        _host.StepFrames(11, 0.1f);
        Assert.Equal(new Vector3(0f, 4f, 0f), child.localPosition);
        Assert.Equal(new Vector3(10f, 0f, -3f), other.position);
    }

    [Fact]
    public void Fast_rotation_takes_the_short_way()
    {
        var door = Make();
        door.rotation = QuaternionX.Euler(0f, 350f, 0f);
        door.DORotate(new Vector3(0f, 10f, 0f), 1f).SetEase(Ease.Linear);
        // The short way from 350 to 10 degrees is +20, so halfway is 0. The long way would stand
        // at 180 here.
        _host.StepFrames(5, 0.1f);
        Near(QuaternionX.Euler(0f, 0f, 0f), door.rotation);
        _host.StepFrames(6, 0.1f);
        Near(QuaternionX.Euler(0f, 10f, 0f), door.rotation);
    }

    [Fact]
    public void An_axis_add_spin_makes_full_turns_loop_after_loop()
    {
        // The spinning element: a full turn about world z every second, restarting each loop.
        var spinner = Make();
        // A 360 degree turn ends in the pose it began with, so blending between the two end poses
        // would not move at all; the angle itself has to be tweened.
        var t = spinner.DORotate(new Vector3(0f, 0f, 360f), 1f, RotateMode.WorldAxisAdd).SetEase(Ease.Linear).SetLoops(-1);
        _host.StepFrames(5, 0.1f);
        Near(QuaternionX.Euler(0f, 0f, 180f), spinner.rotation);
        _host.StepFrames(20, 0.1f);
        Near(QuaternionX.Euler(0f, 0f, 180f), spinner.rotation);
        Assert.Equal(2, t.CompletedLoops());
    }

    [Fact]
    public void Beyond_full_turn_and_incremental_rotations_keep_going()
    {
        var a = Make("a");
        a.DOLocalRotate(new Vector3(0f, 270f, 0f), 1f, RotateMode.FastBeyond360).SetEase(Ease.Linear);
        var jeep = Make("jeep");
        // Each incremental loop starts where the last one ended: 3 * 90 = 270 degrees after 1.5 s.
        jeep.DOLocalRotate(new Vector3(0f, 90f, 0f), 0.5f, RotateMode.LocalAxisAdd).SetEase(Ease.Linear).SetLoops(3, LoopType.Incremental);
        _host.StepFrames(5, 0.1f);
        Near(QuaternionX.Euler(0f, 135f, 0f), a.localRotation); // not the short way (-90)
        _host.StepFrames(11, 0.1f);
        Near(QuaternionX.Euler(0f, 270f, 0f), jeep.localRotation);
    }

    [Fact]
    public void Quaternion_rotation_reaches_its_end()
    {
        var cam = Make();
        var target = QuaternionX.Euler(30f, 45f, 0f);
        cam.DOLocalRotateQuaternion(target, 0.75f);
        _host.StepFrames(8, 0.1f);
        Near(target, cam.localRotation);
    }

    [Fact]
    public void A_punch_peaks_then_springs_back_to_where_it_was()
    {
        // The slot machine's punch: 0.2 on every axis, vibrato 0, elasticity 1.
        var slot = Make();
        float peak = 0f;
        var t = slot.DOPunchScale(new Vector3(0.2f), 0.25f, 0, 1f).SetEase(Ease.Linear)
            .OnUpdate(() => peak = MathF.Max(peak, slot.localScale.X));
        // Steps of 0.025 s are fine enough for a frame to land on the peak, 1 + 0.2, within the
        // three decimals compared.
        _host.RunFor(0.3f, 0.025f);
        Assert.Equal(1.2f, peak, 3);
        Assert.Equal(Vector3.One, slot.localScale);
        Assert.False(t.IsActive());
    }

    [Fact]
    public void A_rotation_punch_swings_both_ways_and_ends_straight()
    {
        // The wallet shake: (0, 0, 15) degrees over 1 s, vibrato 10.
        var wallet = Make();
        float min = 0f, max = 0f;
        wallet.DOPunchRotation(new Vector3(0f, 0f, 15f), 1f, 10, 1f).SetEase(Ease.Linear).OnUpdate(() =>
        {
            float z = QuaternionX.ToEuler(wallet.localRotation).Z;
            // Turns angles above 180 into negative ones, so 350 counts as a swing of -10 and not
            // as a new maximum.
            if (z > 180f) z -= 360f;
            min = MathF.Min(min, z);
            max = MathF.Max(max, z);
        });
        _host.RunFor(1.1f, 0.02f);
        Assert.Equal(15f, max, 1);
        Assert.True(min < -10f);
        Near(Quaternion.Identity, wallet.localRotation);
    }

    [Fact]
    public void A_shake_stays_within_its_strength_returns_home_and_repeats_with_the_seed()
    {
        List<Vector3> Shake()
        {
            // Seeded before the shake is made, so both runs draw the same numbers. Each run also
            // plays its shake to the end, so the two never overlap.
            RandomSource.Seed(7);
            var cam = Make();
            cam.localPosition = new Vector3(1f, 2f, 3f);
            var path = new List<Vector3>();
            cam.DOShakePosition(0.5f, new Vector3(1f, 0.5f, 0f), 10, 0f, false, false).SetEase(Ease.Linear)
                .OnUpdate(() => path.Add(cam.localPosition));
            _host.RunFor(0.6f, 0.02f);
            Assert.Equal(new Vector3(1f, 2f, 3f), cam.localPosition);
            return path;
        }
        var first = Shake();
        Assert.All(first, p =>
        {
            // The bounds are the home position plus or minus the strength: 1 ± 1 for x and 2 ± 0.5
            // for y. With strength 0, z must not move.
            Assert.InRange(p.X, -0.0001f, 2.0001f);
            Assert.InRange(p.Y, 1.4999f, 2.5001f);
            Assert.Equal(3f, p.Z, 4);
        });
        // A camera that never moved would pass the range checks, so some frame has to be clearly
        // away from home.
        Assert.Contains(first, p => Vector3.Distance(p, new Vector3(1f, 2f, 3f)) > 0.3f);
        Assert.Equal(first, Shake());
    }

    [Fact]
    public void Anchored_position_pivot_and_anchors_tween()
    {
        var rt = (RectTransform)SceneObject.CreateUI("panel").transform;
        rt.anchoredPosition = new Vector2(5f, 225f);
        rt.DOAnchorPosY(0f, 0.2f).SetEase(Ease.OutSine);
        // From applies its value at once, before any frame runs, while 0 stays the end value.
        rt.DOPivotY(0f, 0.125f).From(-1f);
        Assert.Equal(-1f, rt.pivot.Y);
        rt.DOAnchorMin(new Vector2(0.5f, 1f), 0.5f);
        rt.DOAnchorMax(new Vector2(0.5f, 1f), 0.5f);
        _host.StepFrames(6, 0.1f);
        // x keeps its 5 because the tween drives y alone, and the anchor tweens running alongside
        // must not disturb the anchored position.
        Assert.Equal(new Vector2(5f, 0f), rt.anchoredPosition);
        Assert.Equal(new Vector2(0.5f, 0f), rt.pivot);
        Assert.Equal(new Vector2(0.5f, 1f), rt.anchorMin);
        Assert.Equal(new Vector2(0.5f, 1f), rt.anchorMax);
    }
}
