using Engine;
using Net;

// The bark kinds' calls on the dog's view; what they do where they land is the dog's BarkHandler.
public partial class PowerupControl
{
    public const float BarkFleeDistance = 5f;
    public const float BarkScareSeconds = 1f;
    public const double ParasiteSeconds = 8.0;

    /// <summary>Range tests measure from the caster at this height; the dogs' model positions are compared as they are.</summary>
    public const float CentreHeight = 0.5f;

    /// <summary>This dog's bark handling: the targets of its barks, and a parasite's time on this dog.</summary>
    internal BarkHandler Barks => _barks;

    /// <summary>The dogs this dog's last bark scared on this client.</summary>
    public List<PlayerControl> playersBarkedOn => _barks.BarkedOn;

    /// <summary>A bark from the dog on seat <paramref name="playerNum"/>: the dogs of other seats this client simulates run from it.</summary>
    [RemoteCall]
    public void Bark(float range, int playerNum, bool super) => _barks.Bark(range, playerNum, super);

    /// <summary>A pee bark: the dogs this client simulates near the caster lose all their water, unless the caster is a ghost.</summary>
    [RemoteCall]
    public void PeeBark(float range) => _barks.PeeBark(range);

    /// <summary>A parasite from seat <paramref name="num"/>: the water of the dogs this client simulates near the caster counts for the caster.</summary>
    [RemoteCall]
    public void Parasite(float range, int num) => _barks.Parasite(range, num);

    /// <summary>The parasite lets go of the dog with that view id: its water is its own again and it shows its own colours.</summary>
    public void EndParasite(int playerID) => _barks.EndParasite(playerID);

    /// <summary>The sniff powerup on the other clients: the dog sniffs where it stands.</summary>
    [RemoteCall]
    public void Sniff()
    {
        if (m_playerControl != null) m_playerControl.Sniff();
    }
}
