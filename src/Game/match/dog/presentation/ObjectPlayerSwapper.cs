using Engine;

/// <summary>Shows one object by seat: a default one for no seat, the local one for the local seat, else the seat's own.</summary>
public class ObjectPlayerSwapper : Component
{
    public IntReference m_localPlayerNum = new();
    public SceneObject? m_localPlayerObject;
    public SceneObject? m_defaultObject;
    public SceneObject?[] m_playerObjects = [];

    /// <summary>
    /// -1 shows the default object even while the local number is -1 too; a seat with no object of its own
    /// is a wiring fault and throws.
    /// </summary>
    public void SetObjectForPlayer(int playerIndex)
    {
        if (m_localPlayerObject != null) m_localPlayerObject.SetActive(false);
        if (m_defaultObject != null) m_defaultObject.SetActive(false);
        for (int i = 0; i < m_playerObjects.Length; i++)
        {
            if (m_playerObjects[i] != null) m_playerObjects[i]!.SetActive(false);
        }

        SceneObject? shown;
        if (playerIndex == -1) shown = m_defaultObject;
        else if (playerIndex == m_localPlayerNum.Value) shown = m_localPlayerObject;
        else shown = m_playerObjects[playerIndex];
        if (shown != null) shown.SetActive(true);
    }
}
