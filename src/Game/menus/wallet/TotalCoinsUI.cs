/*
 * Gives BalanceUI its coin count from ResourceStash and the change event assigned by
 * PlayerStashTemplate.
 */
using Engine;

/// <summary>The wallet's coin counter.</summary>
public sealed class TotalCoinsUI : BalanceUI
{
    public GameEvent? m_totalCoinsChangedEvent;

    protected override GameEvent? ChangedEvent => m_totalCoinsChangedEvent;
    protected override int Balance() => ResourceStash.GetCoins();
}
