/*
 * Checks where the arena camera wants to be, what it follows and when it stops following. The
 * constructor supplies the two possible targets, a fountain and the local dog; NewCamera then adds
 * the follower, and each test drives it by game mode, by round state or by letting time pass. Goal
 * is a pure calculation and is tested alone, and the follow test uses it again as the expected
 * resting place.
 */
using System.Numerics;
using Engine;

namespace Game.Tests.Match.Camera;

/// <summary>The arena camera with the hub: its bounded goal, whom it follows in each round state, the far shot.</summary>
[Collection("Engine")]
public sealed class CameraFollowTests : IDisposable
{
    private readonly HeadlessGame _game = new(new() { Hub = true, Mode = GameModeData.GameMode.Casual });
    private readonly Transform _dog;
    private readonly Transform _fountain;

    public CameraFollowTests()
    {
        _fountain = new SceneObject("Fountain").AddComponent<FountainSource>().transform;
        _dog = new SceneObject("Dog").transform;
        _dog.position = new Vector3(2f, 0f, 3f);
        _game.Hub.localPlayerTransform.m_variable!.SetValue(_dog);
    }

    public void Dispose() => _game.Dispose();

    private CameraFollow NewCamera()
    {
        // The tag is what lets the main camera be found; the last test leaves it out on purpose.
        var o = new SceneObject("Main Camera") { tag = Engine.Camera.MainCameraTag };
        o.AddComponent<Engine.Camera>();
        o.transform.rotation = QuaternionX.Euler(61f, 0f, 0f);
        return o.AddComponent<CameraFollow>();
    }

    private void Seconds(float s)
    {
        // Counts 60 frames to the second and drops any fraction of a frame: 0.5 s is 30 steps.
        for (int i = 0; i < (int)(s * 60f); i++) _game.Step();
    }

    /// <summary>
    /// Inside the bounds the goal keeps x and lies 8 behind in z: z = 0 gives -8 and z = -9 gives
    /// -17. Points 100 away are held to x between -5 and 5 and z between -21.25 and 0.25.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 0f, -8f)]
    [InlineData(100f, 100f, 5f, 0.25f)]
    [InlineData(-100f, -100f, -5f, -21.25f)]
    [InlineData(3f, -9f, 3f, -17f)]
    public void The_goal_stays_inside_the_bounds_at_height_14(float x, float z, float goalX, float goalZ)
    {
        var goal = CameraFollow.Goal(new Vector3(x, 0f, z), new Vector3(0f, -0.8660254f, 0.5f));
        Assert.Equal(new Vector3(goalX, 14f, goalZ), goal);
    }

    [Fact]
    public void A_casual_round_follows_the_local_dog_and_settles_on_its_goal()
    {
        var camera = NewCamera();
        Seconds(4f);
        var expected = CameraFollow.Goal(_dog.position, camera.transform.forward);
        // The camera approaches its goal over time, so four seconds pass first and a distance of
        // 0.01 is allowed.
        Assert.True(Vector3.Distance(expected, camera.transform.position) < 0.01f, $"camera at {camera.transform.position}");
    }

    [Theory]
    [InlineData("cup")]
    [InlineData("tutorial")]
    public void Cup_and_tutorial_rounds_start_on_the_fountain(string mode)
    {
        // The mode is set before the camera is made, because the starting target is checked
        // without a frame in between.
        _game.Hub.currentGameMode!.Value = mode == "cup" ? _game.Hub.cupGameMode : _game.Hub.tutorialGameMode;
        var camera = NewCamera();
        Assert.Same(_fountain, camera.target.Value);
        _game.SetState(GameState.Playing);
        Assert.Same(_dog, camera.target.Value);
    }

    [Fact]
    public void Spawning_shows_the_fountain_and_the_end_animation_freezes_the_far_shot()
    {
        var camera = NewCamera();
        _game.SetState(GameState.Spawning);
        Assert.Same(_fountain, camera.target.Value);

        _game.SetState(GameState.EndAnimation);
        Seconds(1f);
        var main = Engine.Camera.main!;
        Assert.True(camera.isFrozen);
        Assert.Equal(4.6f, main.fieldOfView);
        Assert.Equal(new Vector3(0f, 200f, -130f), main.transform.position);
        Assert.True(Quaternion.Dot(QuaternionX.Euler(56.5f, 0f, 0f), main.transform.rotation) > 0.9999f);
        // The far shot's near plane lies short of the nearest corner of the park.
        float nearestCorner = Vector3.Distance(main.transform.position, new Vector3(ArenaLayout.GridSize * 0.5f, 0f, -ArenaLayout.GridSize * 0.5f));
        // The camera stands at x = 0 and z = -130, so the two corners on the negative z side are
        // equally near and checking one is enough. The near plane may reach at most 80% of that
        // distance.
        Assert.InRange(main.nearClipPlane, 1f, nearestCorner * 0.8f);
        // The round going on does not undo the shot.
        _game.SetState(GameState.Playing);
        // Half a second of frames gives the follower the chance to move the camera if the freeze
        // did not hold.
        Seconds(0.5f);
        Assert.Equal(new Vector3(0f, 200f, -130f), main.transform.position);
    }

    [Fact]
    public void Without_a_main_camera_the_state_change_is_logged_and_ignored()
    {
        // This object has neither a camera nor the tag, so the far shot has nothing to act on and
        // must not leave the follower frozen.
        var camera = new SceneObject("Loose").AddComponent<CameraFollow>();
        _game.SetState(GameState.EndAnimation);
        Assert.Contains("MainCamera is missing for CameraFollow to function!", _game.Errors);
        Assert.False(camera.isFrozen);
    }
}
