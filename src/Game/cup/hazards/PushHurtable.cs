using Engine;
using Net;

namespace Gameplay;

/// <summary>A hazard's trigger that sends any dog it touches running away from it, with a stun mark and the hazard's hit sound.</summary>
public class PushHurtable : Component
{
    public const float PushDistance = 5f;
    public const float PushSeconds = 1f;

    /// <summary>Sound id played at the hazard on a hit; empty for none.</summary>
    public string hitSound = "";
    /// <summary>The client whose dogs this copy pushes; none: the client of the view above it, or the game's own.</summary>
    [NonSerialized] public NetClient? client;

    private NetClient Client
    {
        get
        {
            if (client != null) return client;
            var view = GetComponentInParent<NetworkView>(true);
            return view != null && view.IsOnNetwork ? view.Client! : NetClient.Default;
        }
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (!PlayerControl.playerLookup.TryGetValue(other, out var dog) || dog == null || !HazardContact.OnClient(dog, Client)) return;
        var at = transform.position;
        HazardContact.Scare(dog, at, PushDistance, PushSeconds);
        if (!string.IsNullOrEmpty(hitSound)) Audio.Speaker.Play(hitSound, Audio.Channel.SFX, at);
    }
}
