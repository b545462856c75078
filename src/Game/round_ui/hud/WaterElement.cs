using Engine;

namespace Screen.Gameplay.Elements;

/// <summary>The HUD's bladder gauge. The dogs carry their own water bars, so the round keeps this one hidden.</summary>
public class WaterElement : Component
{
    public SceneObject? doubleBladderBar;
    public Image[] bladders = [];

    public void Init() => sceneObject.SetActive(false);
}
