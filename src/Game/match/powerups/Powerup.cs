using Engine;

/// <summary>
/// Base asset of every powerup kind: one asset per powerup, shared by every dog of the client. A use
/// runs through <see cref="Use"/>, which returns the cooldown in seconds; what a kind remembers between
/// its use and its end therefore belongs to the asset, not to one dog.
/// </summary>
public class Powerup : DataAsset
{
    /// <summary>Uses of this powerup wait behind a running use with the same <see cref="m_instancingKey"/>.</summary>
    public bool m_instanceBlocking;
    public int m_instancingKey = -1;
    /// <summary>The id in analytics and for the bots ("bark", "ghost", "poo", ...).</summary>
    public string m_ID = "";
    /// <summary>Localisation key of the name.</summary>
    public string m_displayName = "";
    /// <summary>Localisation key of the description.</summary>
    public string m_displayDescription = "";
    /// <summary>Seconds a use makes the user wait.</summary>
    public float m_coolDownTime;
    /// <summary>The picture on the powerup button and in the guide.</summary>
    public Sprite? m_buttonIcon;
    /// <summary>The powerup guide's clip: the resource path of its animated preview, empty for none.</summary>
    public string m_videoClip = "";
    /// <summary>The small model a tree that offers this powerup shows above it.</summary>
    public Mesh? m_treeIcon;
    public Color m_treeIconColor = Color.white;

    /// <summary>Runs the powerup for the dog of <paramref name="control"/>; returns the seconds until the next use.</summary>
    public virtual float Use(PowerupControl control) => m_coolDownTime;

    /// <summary>Ends at once whatever a use of this powerup left running (a round reset calls it).</summary>
    public virtual void ForceStop()
    {
    }
}
