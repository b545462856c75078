using System.Numerics;

namespace Gameplay;

/// <summary>What the hazards do to a dog they touch.</summary>
public static class HazardContact
{
    /// <summary>The dog is the local player's own.</summary>
    public static bool IsLocalPlayers(PlayerControl dog)
    {
        var hub = Treasury.Get;
        return hub != null && dog.playerNum >= 0 && dog.playerNum == hub.localPlayerNumber.Value;
    }

    /// <summary>
    /// The dog is this client's copy (every client of a process has its own copy of each dog and of each
    /// hazard, and a hazard answers only its own client's).
    /// </summary>
    public static bool OnClient(PlayerControl dog, Net.NetClient client)
    {
        var view = dog.View;
        return view == null || !view.IsOnNetwork || view.Client == client;
    }

    /// <summary>Sends the dog running straight away from the point for a while, with the stun mark over it (the dog's owner runs it).</summary>
    public static void Scare(PlayerControl dog, Vector3 from, float distance, float seconds)
    {
        var at = dog.model != null ? dog.model.transform.position : dog.transform.position;
        var away = at - from;
        away.Y = 0f;
        away = away.LengthSquared() > 1e-6f ? Vector3.Normalize(away) : Vector3.UnitZ;
        dog.RunAway(at + distance * away, false, seconds);
        Effects.Factory.MakeStunExclamation(dog.transform.position, dog.transform);
    }
}
