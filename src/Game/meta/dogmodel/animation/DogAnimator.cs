using Engine;

namespace DogModel;

/// <summary>
/// The dog model's animation controller ("Dogs/DogAnimator"): the round's states ("Run", "Scared", "Pee", "Drink",
/// "Sniff", "PooRoll"), the overworld's and the podium's, and the float "DogSpeed" (the squared speed), which
/// turns standing into trotting. A model starts in "Run"; "PooRoll" hands back to it when done.
/// </summary>
internal static class DogAnimator
{
    public const string Path = "Dogs/DogAnimator";

    public static AnimatorController Controller
        => Resources.Load<AnimatorController>(Path) ?? throw new InvalidOperationException($"There is no \"{Path}\" resource.");

    [Asset(Path)]
    private static DataAsset Create()
    {
        var c = DataAsset.Create<AnimatorController>("DogAnimator");
        c.AddParameter("DogSpeed", AnimatorControllerParameterType.Float);
        c.AddState("Run", MovementClips.Run);
        c.AddState("Scared", MovementClips.Scared);
        c.AddState("Pee", ActionClips.Pee);
        c.AddState("Drink", ActionClips.Drink);
        c.AddState("Sniff", MovementClips.Sniff);
        c.AddState("PooRoll", ActionClips.PooRoll).ExitTo("Run", 0.25f);
        c.AddState("Sit", ActionClips.Sit);
        c.AddState("Idle", MovementClips.Idle);
        c.AddState("Dance", PlayClips.Dance);
        c.AddState("Butt Drag 1", PlayClips.ButtDrag1);
        c.AddState("Butt Drag 2", PlayClips.ButtDrag2);
        c.AddState("Leg Drag", PlayClips.LegDrag);
        c.AddState("Sunbathe 2", PlayClips.Sunbathe2);
        c.AddState("Who Are You", PlayClips.WhoAreYou);
        c.AddState("1st_place", PlayClips.FirstPlace);
        c.AddState("4th_place", PlayClips.FourthPlace);
        return c;
    }
}
