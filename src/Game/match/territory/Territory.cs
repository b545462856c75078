using Engine;

/// <summary>
/// A capturable tree. Stand-in until tree capture lands: it joins the hub's tree set while enabled and
/// knows its owning seat, which only the tree writes.
/// </summary>
public class Territory : Component
{
    /// <summary>The owning seat; -1 is neutral.</summary>
    public int CurrentOwner { get; private set; } = -1;

    /// <summary>The tree passes to a seat (-1: back to neutral).</summary>
    public void SetOwner(int seat) => CurrentOwner = seat;

    protected override void OnEnable() => Treasury.Get?.territorySet?.Add(this);

    protected override void OnDisable() => Treasury.Get?.territorySet?.Remove(this);
}
