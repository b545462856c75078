using Engine;

/// <summary>
/// Seat colours: the local player always sees their own dog in the local colour, every other seat in its
/// own colour, and a dog without a seat in white.
/// </summary>
public class PlayerColors : DataAsset
{
    public Color m_localPlayerColor = new(0.27f, 0.62f, 1f);

    /// <summary>One colour per seat of the largest room (index = seat).</summary>
    public List<Color> m_playerColors = new()
    {
        new Color(0.93f, 0.26f, 0.24f),
        new Color(0.98f, 0.75f, 0.18f),
        new Color(0.36f, 0.8f, 0.34f),
        new Color(0.72f, 0.38f, 0.9f),
        new Color(1f, 0.52f, 0.16f),
        new Color(0.2f, 0.82f, 0.8f),
        new Color(0.96f, 0.45f, 0.7f),
        new Color(0.55f, 0.4f, 0.26f),
    };

    public IntReference m_localPlayerNum = new();

    protected override void OnEnable()
    {
        // The asset's designer wiring: the local player number the hub shares.
        if (m_localPlayerNum.m_variable == null)
        {
            m_localPlayerNum = new IntReference
            {
                m_useConstant = false,
                m_variable = Resources.Load<IntVariable>(TreasuryAssetPaths.LocalPlayerNumber),
            };
        }
    }

    /// <summary>
    /// The local seat's colour for the local seat (checked first, so -1 is the local colour while the local
    /// number is still -1), white for any other negative seat, else the seat's own entry. A seat past the
    /// list (a value from the network) is logged once and shows white: this runs every frame.
    /// </summary>
    [NonSerialized] private bool _warnedPastList;

    public Color GetColor(int playerNum)
    {
        if (m_localPlayerNum.m_variable != null || m_localPlayerNum.m_useConstant)
        {
            if (playerNum == m_localPlayerNum.Value) return m_localPlayerColor;
        }
        if (playerNum < 0) return Color.white;
        if (playerNum >= m_playerColors.Count)
        {
            if (!_warnedPastList) Log.Warning($"No seat colour for seat {playerNum}");
            _warnedPastList = true;
            return Color.white;
        }
        return m_playerColors[playerNum];
    }
}
