using System.Globalization;
using Engine;

/// <summary>
/// A wallet counter: shows a balance while it is enabled, refreshing on its change event. Turning it off and on again
/// is a refresh, which is how the wallet widget updates all its counters at once.
/// </summary>
public abstract class BalanceUI : Component
{
    public Text? m_text;

    protected abstract GameEvent? ChangedEvent { get; }
    protected abstract int Balance();

    protected override void OnEnable()
    {
        SetPrice(null);
        ChangedEvent.Ref()?.RegisterListener(SetPrice);
    }

    protected override void OnDisable() => ChangedEvent?.UnregisterListener(SetPrice);

    /// <summary>The balance, plain digits; nothing before the save store is there to read it from.</summary>
    public void SetPrice(object? ignored)
    {
        if (!Saver.Exists || m_text == null) return;
        m_text.text = Balance().ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>Shows a given figure (an old balance the results count up from), or the balance for -1.</summary>
    public void UpdateValue(int val)
    {
        if (m_text == null) return;
        m_text.text = (val == -1 ? Balance() : val).ToString(CultureInfo.InvariantCulture);
    }
}
