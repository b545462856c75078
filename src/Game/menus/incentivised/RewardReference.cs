using Engine;

namespace Screen;

/// <summary>
/// The pop-up's display group for one kind of reward, on the group's own object: what shows for it and its amount. A
/// component rather than a plain record, so a copy of the pop-up points at its own groups, not at the template's.
/// </summary>
public class RewardReference : Component
{
    public Incentivised.RewardType type;
    public SceneObject? root;
    public Text? text;
}
