/*
 * Checks how a state's time runs: speeds, looping, holding the last pose, exits, disabling, and
 * requests for states that do not exist. Tests step the host by fixed amounts and compare
 * normalizedTime, which counts passes through the clip, with the bone the clip moves. Warnings are
 * collected from the static engine log, so the constructor subscribes and Dispose must
 * unsubscribe.
 */
using Engine;
using static Engine.Tests.Animation.AnimatorFixture;

namespace Engine.Tests.Animation;

[Collection("Engine")]
public sealed class PlaybackTests : IDisposable
{
    private readonly EngineHost _host = EngineHost.CreateHeadless(new EngineHostOptions { ThrowOnComponentException = true });
    private readonly AnimatorController _controller = Controller();
    private readonly List<string> _warnings = new();

    public PlaybackTests()
    {
        EngineLog.WriteToConsole = false;
        EngineLog.Logged += Record;
    }

    public void Dispose()
    {
        EngineLog.Logged -= Record;
        _host.Dispose();
    }

    private void Record(LogLevel level, string text)
    {
        if (level == LogLevel.Warning) _warnings.Add(text);
    }

    /// <summary>
    /// Both clips last 1 s, so the expected value is seconds × animator speed × state speed: the
    /// last row gives 0.5 × 3 × 0.5 = 0.75.
    /// </summary>
    [Theory]
    [InlineData("Reach", 1f, 0.4f, 0.4f)]
    [InlineData("Reach", 2f, 0.25f, 0.5f)]
    [InlineData("Reach", 0f, 1f, 0f)]
    [InlineData("Slow", 1f, 1f, 0.5f)]  // the state's own speed of 0.5
    [InlineData("Slow", 3f, 0.5f, 0.75f)]
    public void Normalised_time_advances_with_the_animator_and_state_speeds(string state, float speed, float seconds, float expected)
    {
        var a = Rig(_controller);
        a.speed = speed;
        a.Play(state);
        // Rounding matters because a float quotient such as 0.4 / 0.05 can land just under a whole
        // number, and a plain cast would then drop a frame.
        _host.StepFrames((int)MathF.Round(seconds / 0.05f), 0.05f);
        Assert.Equal(expected, a.GetCurrentAnimatorStateInfo(0).normalizedTime, 3);
        Assert.Equal(expected, ArmOf(a).localPosition.X - ArmRest.X, 3); // both clips move the arm by their own time
    }

    [Fact]
    public void An_animator_starts_in_the_first_state_and_reports_the_state_by_name()
    {
        var a = Rig(_controller);
        _host.Step(0.1f);
        var info = a.GetCurrentAnimatorStateInfo(0);
        Assert.Equal("Rest", info.name);
        Assert.True(info.IsName("Rest"));
        Assert.False(info.IsName("Hold"));
        Assert.Equal(Animator.StringToHash("Rest"), info.shortNameHash);
        Assert.True(a.HasState(0, Animator.StringToHash("Wave")));
        Assert.False(a.HasState(0, Animator.StringToHash("Fly")));
    }

    [Fact]
    public void Playing_the_state_already_playing_carries_on_unless_a_start_time_is_given()
    {
        var a = Rig(_controller);
        a.Play("Reach");
        _host.StepFrames(6, 0.05f);
        // Six frames of 0.05 s have brought Reach to 0.3. Neither call may restart it or open a
        // fade from the state into itself.
        a.Play("Reach");
        a.CrossFade("Reach", 0.2f);
        Assert.Equal(0.3f, a.GetCurrentAnimatorStateInfo(0).normalizedTime, 4);
        Assert.False(a.IsInTransition(0));

        // The explicit start time turns the same request into a jump, from 0.3 to 0.8.
        a.Play("Reach", 0, 0.8f);
        Assert.Equal(0.8f, a.GetCurrentAnimatorStateInfo(0).normalizedTime, 4);
    }

    [Fact]
    public void A_one_off_holds_its_last_pose_and_a_state_with_an_exit_hands_over_when_played_through()
    {
        var a = Rig(_controller);
        a.Play("Reach");
        // This makes 1.5 s of a 1 s clip. The clip's own time stops at 1, which holds the arm at
        // +1, while the state's normalizedTime runs on past 1.
        _host.StepFrames(30, 0.05f);
        Assert.Equal(ArmRest.X + 1f, ArmOf(a).localPosition.X, 4);
        Assert.True(a.GetCurrentAnimatorStateInfo(0).normalizedTime > 1f);

        a.Play("Roll");
        // Seven frames reach 0.35 s, just short of Roll's 0.4 s. The eighth completes it, and as
        // the exit has no fade, Rest shows and the scale is back to 1 within that same step.
        _host.StepFrames(7, 0.05f);
        Assert.True(a.GetCurrentAnimatorStateInfo(0).IsName("Roll"));
        Assert.Equal(2f, ArmOf(a).localScale.X);
        _host.Step(0.05f);
        Assert.True(a.GetCurrentAnimatorStateInfo(0).IsName("Rest"));
        Assert.Equal(1f, ArmOf(a).localScale.X);
    }

    [Fact]
    public void A_looping_clip_wraps_its_time()
    {
        var a = Rig(_controller);
        a.Play("Wave");
        _host.StepFrames(12, 0.05f); // 0.6 s into a 0.5 s wave: 0.1 s into the second pass
        // The state reports 1.2 passes without wrapping, while the clip is handed the wrapped 0.2,
        // and 0.2 × 90 gives the 18 degrees below.
        Assert.Equal(1.2f, a.GetCurrentAnimatorStateInfo(0).normalizedTime, 3);
        Assert.Equal(18f, QuaternionX.ToEuler(HandOf(a).localRotation).Z, 2);
    }

    [Fact]
    public void A_disabled_animator_holds_its_pose_and_its_time()
    {
        var a = Rig(_controller);
        a.Play("Reach");
        _host.StepFrames(4, 0.05f);
        // Time spent disabled is not caught up later: after the next enabled step the state is at
        // 0.25, not 0.45.
        a.enabled = false;
        _host.StepFrames(4, 0.05f);
        Assert.Equal(ArmRest.X + 0.2f, ArmOf(a).localPosition.X, 4);
        Assert.Equal(0.2f, a.GetCurrentAnimatorStateInfo(0).normalizedTime, 4);
        a.enabled = true;
        _host.Step(0.05f);
        Assert.Equal(0.25f, a.GetCurrentAnimatorStateInfo(0).normalizedTime, 4);
    }

    [Fact]
    public void An_unknown_state_is_logged_once_and_changes_nothing()
    {
        var a = Rig(_controller);
        a.Play("Hold");
        // Play and CrossFade both name the missing state, but a single warning is expected between
        // them, and Hold stays current.
        a.Play("Fly");
        a.CrossFade("Fly", 0.2f);
        Assert.True(a.GetCurrentAnimatorStateInfo(0).IsName("Hold"));
        Assert.Single(_warnings, w => w.Contains("no state 'Fly'"));
    }

    [Fact]
    public void A_controller_refuses_two_names_with_one_id_and_an_exit_to_nowhere_fails_when_bound()
    {
        var c = DataAsset.Create<AnimatorController>("Bad");
        c.AddState("Walk", new AnimationClip("Walk", 1f, true, [], _ => { }));
        Assert.Throws<ArgumentException>(() => c.AddState("Walk", new AnimationClip("Walk", 1f, true, [], _ => { })));
        // ExitTo accepts a name that no state has, since the target could still be added
        // afterwards. The check comes when an animator binds the controller.
        c.AddState("Trip", new AnimationClip("Trip", 1f, false, [], _ => { })).ExitTo("Fall");
        var a = Rig(c);
        // Rig has already assigned the controller without an error; it is the first Play that
        // binds it. Walk itself is valid, so the exception comes from Trip's exit.
        Assert.Throws<InvalidOperationException>(() => a.Play("Walk"));
    }
}
