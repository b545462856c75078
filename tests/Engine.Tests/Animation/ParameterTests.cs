/*
 * Checks the animator's parameters: their defaults, access by name or by hashed id, and how clips
 * read them while playing. One rig is built per test, and warnings from the static engine log are
 * gathered in a list so that a test can count them. Only the tests that watch a clip or the
 * passing of time step the host.
 */
using Engine;
using static Engine.Tests.Animation.AnimatorFixture;

namespace Engine.Tests.Animation;

[Collection("Engine")]
public sealed class ParameterTests : IDisposable
{
    /// <summary>
    /// Field initialisers run in order, so the host exists before the next line builds scene
    /// objects.
    /// </summary>
    private readonly EngineHost _host = EngineHost.CreateHeadless(new EngineHostOptions { ThrowOnComponentException = true });
    private readonly Animator _animator = Rig(Controller());
    private readonly List<string> _warnings = new();

    public ParameterTests()
    {
        EngineLog.WriteToConsole = false;
        EngineLog.Logged += Record;
    }

    public void Dispose()
    {
        // The event is static: without this, it would keep the finished test's instance alive and
        // go on adding to its list.
        EngineLog.Logged -= Record;
        _host.Dispose();
    }

    private void Record(LogLevel level, string text)
    {
        if (level == LogLevel.Warning) _warnings.Add(text);
    }

    [Fact]
    public void Parameters_start_at_their_defaults_and_names_and_ids_reach_the_same_value()
    {
        Assert.Equal(0.5f, _animator.GetFloat("Speed"));
        Assert.True(_animator.GetBool("Happy"));
        Assert.Equal(4, _animator.parameterCount);

        // Writes by name are read back by id and the other way round, so both routes must reach
        // one stored value.
        _animator.SetFloat("Speed", 2.5f);
        _animator.SetInteger(Animator.StringToHash("Count"), 7);
        _animator.SetBool("Happy", false);
        Assert.Equal(2.5f, _animator.GetFloat(SpeedId));
        Assert.Equal(7, _animator.GetInteger("Count"));
        Assert.False(_animator.GetBool(Animator.StringToHash("Happy")));
    }

    [Fact]
    public void A_trigger_stays_set_until_it_is_reset()
    {
        _animator.SetTrigger("Jump");
        // Three frames pass with nothing using the trigger, which shows that time alone does not
        // clear it.
        _host.StepFrames(3, 0.1f);
        Assert.True(_animator.GetBool("Jump"));
        _animator.ResetTrigger(Animator.StringToHash("Jump"));
        Assert.False(_animator.GetBool("Jump"));
    }

    [Fact]
    public void A_clip_reads_the_parameters_every_frame()
    {
        _animator.Play("Follow");
        _animator.SetFloat(SpeedId, 1.5f);
        _host.Step(0.02f);
        Assert.Equal(ArmRest.X + 1.5f, ArmOf(_animator).localPosition.X);
        // Follow is not played again: the clip asks for Speed each time it poses, so the next step
        // is enough to move the arm from +1.5 to -1.
        _animator.SetFloat("Speed", -1f);
        _host.Step(0.02f);
        Assert.Equal(ArmRest.X - 1f, ArmOf(_animator).localPosition.X);
    }

    [Fact]
    public void An_unknown_parameter_reads_as_zero_and_is_logged_once()
    {
        // Two writes and one read use the unknown name, yet one warning is expected. The read
        // gives 0 and not 4, as the writes store nothing.
        _animator.SetFloat("Sped", 3f);
        _animator.SetFloat("Sped", 4f);
        Assert.Equal(0f, _animator.GetFloat("Sped"));
        Assert.Single(_warnings, w => w.Contains("no parameter 'Sped'"));
    }

    [Fact]
    public void Ids_are_stable_and_tell_names_apart()
    {
        Assert.Equal(Animator.StringToHash("DogSpeed"), Animator.StringToHash("Dog" + "Speed"));
        Assert.NotEqual(Animator.StringToHash("Run"), Animator.StringToHash("run"));
        // The literal is above int.MaxValue, so the constant cast compiles only inside unchecked.
        Assert.Equal(unchecked((int)2166136261u), Animator.StringToHash("")); // the empty name hashes to the seed
    }
}
