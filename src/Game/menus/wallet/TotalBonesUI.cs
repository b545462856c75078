/*
 * Gives BalanceUI its bone count from ResourceStash and the change event assigned by
 * PlayerStashTemplate.
 */
using Engine;

/// <summary>The wallet's bone counter.</summary>
public sealed class TotalBonesUI : BalanceUI
{
    public GameEvent? m_totalBonesChangedEvent;

    protected override GameEvent? ChangedEvent => m_totalBonesChangedEvent;
    protected override int Balance() => ResourceStash.GetBones();
}
