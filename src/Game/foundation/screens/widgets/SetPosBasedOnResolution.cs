using System.Numerics;
using Engine;

/// <summary>Once meant to move elements for particular phones; it now only notes an iPhone-sized screen and moves nothing.</summary>
public class SetPosBasedOnResolution : Component
{
    public Vector3 iPhonePos;
    public Vector3 default16by9;
    public Vector3 pixelPos;
    public Vector3 galaxyS10;
    public int position;

    protected override void Start()
    {
        CheckResolution();
        position = 1;
    }

    public int CheckResolution()
    {
        int width = Engine.Screen.width;
        if (width is 2346 or 1792 or 2688) Log.Out("iPhone");
        return 1;
    }
}
