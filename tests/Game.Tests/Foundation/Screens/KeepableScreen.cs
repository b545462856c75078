using Screen;

namespace Game.Tests.Foundation.Screens;

/// <summary>A screen whose class may be kept: it counts its wakes, and its mark stands for what a use changes.</summary>
public class KeepableScreen : BaseScreen, IKeptScreen
{
    public string mark = "new";
    public int wakes;
    public int kept;

    protected override void Awake()
    {
        base.Awake();
        wakes++;
    }

    void IKeptScreen.OnKept() => kept++;

    void IKeptScreen.OnReused(BaseScreen template) => mark = ((KeepableScreen)template).mark;
}
