using System.Numerics;
using Engine;

namespace World.Animations;

/// <summary>Robo's computer, flipping its screen through its pictures twice a second, for ever once started.</summary>
public class RoboWorldComputer : Animation
{
    public const float FlipSeconds = 0.5f;

    /// <summary>The screen's material; a picture here is the screen's colour.</summary>
    public Material? screen;
    public int screenIndex;
    public Color[] screens = [];

    protected override void Start() => StartCoroutine(Flip());

    private System.Collections.IEnumerator Flip()
    {
        while (true)
        {
            if (screenIndex >= screens.Length) screenIndex = 0;
            if (screen != null && screens.Length > 0) screen.color = screens[screenIndex];
            screenIndex++;
            yield return new WaitForSeconds(FlipSeconds);
        }
    }
}
