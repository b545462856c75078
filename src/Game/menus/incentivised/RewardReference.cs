using Engine;

namespace Screen;

/// <summary>The pop-up's display group for one kind of reward: what shows for it and its amount.</summary>
[Serializable]
public sealed class RewardReference
{
    public Incentivised.RewardType type;
    public SceneObject? root;
    public Text? text;
}
