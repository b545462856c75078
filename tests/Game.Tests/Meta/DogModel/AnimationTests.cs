/*
 * Plays the dog's animator in a headless game and judges it by the poses of the skeleton. A test
 * builds a dog, picks a state or sets a parameter, steps the game so that the animator moves the
 * joints, and then reads the joints or the state's name. Nothing moves between steps, so the
 * amount of stepping before each check is part of the test.
 */
using Engine;
using static Game.Tests.Meta.DogModel.DogModels;

namespace Game.Tests.Meta.DogModel;

/// <summary>
/// The tests of one xUnit collection run one after another, which matters because DogBuilder and
/// DataLibrary are static and shared between classes.
/// </summary>
[Collection("Engine")]
public sealed class AnimationTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test, so this initialiser gives every test a fresh game
    /// with loaded data before its body builds a dog.
    /// </summary>
    private readonly HeadlessGame _game = DogModels.NewGame();
    public void Dispose() => _game.Dispose();

    private static readonly string[] StateNames =
    [
        "Run", "Scared", "Pee", "Drink", "Sniff", "PooRoll", "Sit", "Idle", "Dance", "Butt Drag 1", "Butt Drag 2",
        "Leg Drag", "Sunbathe 2", "Who Are You", "1st_place", "4th_place",
    ];

    public static TheoryData<string> States() => new(StateNames);

    [Theory]
    [MemberData(nameof(States))]
    public void Every_state_the_game_asks_for_plays_and_moves_the_dog(string state)
    {
        var model = DogBuilder.BuildDog("pawmead_dog_01", "", "");
        var animator = model.GetComponent<Animator>()!;
        var s = SkeletonOf(model);
        _game.Step(0.02f);
        // Taken after one step in the starting state, so a later difference comes from the state
        // under test and not from the animator's first pose.
        var rest = Snapshot(s);

        animator.CrossFade(state, 0f);
        _game.StepFrames(20);
        Assert.True(animator.GetCurrentAnimatorStateInfo(0).IsName(state));
        Assert.NotEqual(rest, Snapshot(s));
        Assert.Empty(_game.Warnings);
    }

    [Fact]
    public void The_run_trots_with_DogSpeed_and_stands_still_without_it()
    {
        var model = DogBuilder.BuildDog("pawmead_dog_01", "", "");
        var animator = model.GetComponent<Animator>()!;
        var leg = SkeletonOf(model).footBoneFR!.origin!;
        float Swing()
        {
            float most = 0f;
            for (int i = 0; i < 30; i++)
            {
                _game.Step();
                // Keeps the widest turn from the unrotated pose over 30 frames, because a single
                // frame could catch the leg in mid-swing near zero.
                most = MathF.Max(most, QuaternionX.Angle(System.Numerics.Quaternion.Identity, leg.localRotation));
            }
            return most;
        }
        Assert.True(animator.GetCurrentAnimatorStateInfo(0).IsName("Run")); // where every model starts
        Assert.True(Swing() < 1f);
        animator.SetFloat("DogSpeed", 16f); // the squared speed of a dog at 4 units a second
        Assert.InRange(Swing(), 25f, 40f);
    }

    [Fact]
    public void A_poo_roll_plays_once_and_returns_to_the_run()
    {
        var model = DogBuilder.BuildDog("pawmead_dog_01", "", "");
        var animator = model.GetComponent<Animator>()!;
        animator.CrossFade("PooRoll", 0f);
        _game.StepSeconds(1f);
        Assert.True(animator.GetCurrentAnimatorStateInfo(0).IsName("PooRoll"));
        // Brings the total to 1.5 seconds: the roll is still on at 1 second and has gone back to
        // the run by itself by now.
        _game.StepSeconds(0.5f);
        Assert.True(animator.GetCurrentAnimatorStateInfo(0).IsName("Run"));
    }

    private static string Snapshot(DogSkeleton s)
    {
        var body = s.bodyBone!.origin!;
        // Single throws if the body has no direct child named Neck, or more than one, so renaming
        // that joint breaks each test that takes a snapshot.
        var neck = body.Children.Single(c => c.sceneObject.name == "Neck");
        var parts = new[] { body, neck, s.tailBone!.origin!, s.footBoneFR!.origin!, s.footBoneBR!.origin! };
        return string.Join(";", parts.Select(t => $"{t.localPosition}{t.localRotation}{t.localScale}"));
    }
}
