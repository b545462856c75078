using System.Collections;
using Engine;
using Net;

namespace Gameplay;

/// <summary>
/// Forces the zoomies on the dogs in a cup: on every dog at once as play begins, then on one dog after
/// another every 2 s, until the end animation. Every use renews the shared zoomies' end time, so no
/// dog's zoomies run out while the walk goes on. The master walks the dogs; each dog's own client runs
/// the zoomies for it.
/// </summary>
public class ZoomiesEnforcer : CupRoundRoutine
{
    public const float Every = 2f;

    public StarPowerPowerup? starPowerPowerup;

    [NonSerialized] private readonly List<PlayerControl> _walk = new();

    public bool IsEnforcing => IsRunning;

    protected override bool EndsAt(GameState state) => state == GameState.EndAnimation;

    /// <summary>A client that becomes master while the round plays walks the dogs on from there.</summary>
    protected override IEnumerator Routine(bool fromRoundBegin) => Enforce(everyDogFirst: fromRoundBegin);

    private IEnumerator Enforce(bool everyDogFirst)
    {
        if (everyDogFirst)
        {
            Dogs(_walk);
            foreach (var dog in _walk) UseOn(dog);
        }
        while (true)
        {
            Dogs(_walk);
            if (_walk.Count == 0) yield return new WaitForSeconds(Every);
            for (int i = 0; i < _walk.Count; i++)
            {
                yield return new WaitForSeconds(Every);
                var dog = _walk[i];
                if (dog == null) continue;
                var view = View;
                if (view != null && view.IsOnNetwork) view.RPC(RemoteCalls.UseZoomies, RpcTarget.All, dog.playerNum);
                else UseZoomies(dog.playerNum);
            }
        }
    }

    /// <summary>A dog this client runs gets the zoomies here; any other dog gets them from its own client.</summary>
    private void UseOn(PlayerControl dog)
    {
        if (RoundSeats.Simulates(Client, dog))
        {
            if (dog.powerupControl != null && starPowerPowerup != null) starPowerPowerup.Use(dog.powerupControl);
            return;
        }
        var view = View;
        if (view != null && view.IsOnNetwork) view.RPC(RemoteCalls.UseZoomies, RpcTarget.Others, dog.playerNum);
    }

    /// <summary>The seat's dog, if this client runs it, gets the zoomies; a seat with no dog (it left) is passed over.</summary>
    [RemoteCall]
    public void UseZoomies(int playerNum)
    {
        var dog = DogOnSeat(playerNum);
        if (dog == null || dog.powerupControl == null || starPowerPowerup == null || !RoundSeats.Simulates(Client, dog)) return;
        starPowerPowerup.Use(dog.powerupControl);
    }

    private PlayerControl? DogOnSeat(int seat)
    {
        if (seat < 0) return null;
        var set = Treasury.Get.Ref()?.playerSet;
        if (set == null) return null;
        foreach (var dog in set.Items)
        {
            if (dog != null && dog.playerNum == seat && HazardContact.OnClient(dog, Client)) return dog;
        }
        return null;
    }

    /// <summary>This client's copies of the seated dogs, in the order they registered.</summary>
    private void Dogs(List<PlayerControl> into)
    {
        into.Clear();
        var set = Treasury.Get.Ref()?.playerSet;
        if (set == null) return;
        foreach (var dog in set.Items)
        {
            if (dog != null && dog.playerNum >= 0 && HazardContact.OnClient(dog, Client)) into.Add(dog);
        }
    }
}
