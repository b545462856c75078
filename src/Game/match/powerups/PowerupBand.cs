using Engine;

/// <summary>
/// A weighted list of powerup sets: set i is drawn with probability m_powerupProbabilities[i]. A band
/// whose probabilities sum to less than one gives nothing for the rest.
/// </summary>
public class PowerupBand : DataAsset
{
    public List<PowerUpSet> m_powerupSets = new();
    public List<float> m_powerupProbabilities = new();

    /// <summary>
    /// The set a draw of <paramref name="r"/> in [0, 1] lands in: the first whose running sum of
    /// probabilities reaches r; -1 when r lies past the sum of them all.
    /// </summary>
    public int SetIndexFor(float r)
    {
        float sum = 0f;
        int count = Math.Min(m_powerupSets.Count, m_powerupProbabilities.Count);
        for (int i = 0; i < count; i++)
        {
            sum += m_powerupProbabilities[i];
            if (r <= sum) return i;
        }
        return -1;
    }
}
