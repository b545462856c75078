/*
 * Cross-fades forty rigs again and again under the animation system, so that an animator dropped
 * during steady running shows up as a lower count. The host first steps sixty frames, then the
 * test drives the system's Update directly, without stepping the host.
 */
using Engine;
using static Engine.Tests.Animation.AnimatorFixture;

namespace Engine.Tests.Animation;

[Collection("Engine")]
public sealed class SteadyStateTests : IDisposable
{
    private readonly EngineHost _host = EngineHost.CreateHeadless(new EngineHostOptions { ThrowOnComponentException = true });
    public void Dispose() => _host.Dispose();

    [Fact]
    public void Forty_animators_cross_fading_every_twenty_frames_all_stay_in_the_system()
    {
        var controller = Controller();
        var animators = new List<Animator>();
        for (int i = 0; i < 40; i++)
        {
            var a = Rig(controller, "Rig " + i);
            a.Play(i % 2 == 0 ? "Wave" : "Follow");
            animators.Add(a);
        }
        _host.StepFrames(60, 1f / 60f); // warm up: every animator is bound and every path has run

        var system = AnimationSystem.Current!;
        int wave = Animator.StringToHash("Wave"), hold = Animator.StringToHash("Hold");
        for (int frame = 0; frame < 200; frame++)
        {
            // Frames 0, 40 and 80 fade to Hold, 20, 60 and 100 to Wave; a 0.1 s fade takes six
            // updates, so it is over well before the next.
            if (frame % 20 == 0)
                foreach (var a in animators) a.CrossFade(frame % 40 == 0 ? hold : wave, 0.1f);
            foreach (var a in animators) a.SetFloat(SpeedId, frame);
            system.Update(1f / 60f);
        }

        Assert.Equal(40, system.Count);
    }
}
