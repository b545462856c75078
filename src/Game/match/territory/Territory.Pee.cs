using Engine;
using Net;

// The trigger volume: dogs entering, peeing each physics step, and leaving.
public partial class Territory
{
    /// <summary>Pee per second of a dog whose two pee multipliers add up to 1.</summary>
    public const float PeePerSecond = 100f;

    protected override void OnTriggerEnter(Collider other)
    {
        if (!TryGetOwnDog(other, out var dog)) return;
        tryRequestingOwnership = true;
        SetCurrentTerritory(dog, this);
        if (CanInteractWithTree(dog))
        {
            RequestView();
            tryRequestingOwnership = false;
        }
        var hub = Treasury.Get;
        if (hub != null && dog.Id == hub.localPlayerNetworkViewID.Value) Audio.Speaker.Play("territory_zone", Audio.Channel.SFX);
    }

    protected override void OnTriggerStay(Collider other)
    {
        if (territoryLockedFromChanging) return;
        if (!TryGetOwnDog(other, out var dog)) return;

        // A tree whose owner has locked its trees takes no rival's pee.
        if (CanInteractWithTree(dog) && !TreeLocks.Guards(_currentOwner, dog.waterPlayerNum))
        {
            // One dog of a client pees on a tree at a time, and only with the tree's view; offline, every dog pees.
            bool mayPee = (HoldsView && !LocalDogAlreadyPeeingOnTree(dog)) || Offline;
            if (!mayPee)
            {
                if (tryRequestingOwnership)
                {
                    RequestView();
                    tryRequestingOwnership = false;
                }
                return;
            }
            PeeStep(dog, Time.fixedDeltaTime);
        }
        else if (currentlyPeeing.Contains(dog))
        {
            StopPeeing(dog);
            _tellOthersPending = true;
        }
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (!PlayerControl.playerLookup.TryGetValue(other, out var dog) || dog == null) return;
        var client = TreeClient;
        if (RoundSeats.Simulates(client, dog))
        {
            if (CurrentTerritoryOf(dog) == this) SetCurrentTerritory(dog, null);
            // A dog that peed here until it left: the others may ask once they have the fill.
            if (currentlyPeeing.Contains(dog)) _tellOthersPending = true;
            StopPeeing(dog);
            tryRequestingOwnership = false;
            return;
        }
        // Another client's dog left: one of this client's dogs still here may now get the tree.
        RequestForFirstOwnDog();
    }

    private void PeeStep(PlayerControl dog, float seconds)
    {
        int seat = dog.waterPlayerNum;
        if (!currentlyPeeing.Contains(dog))
        {
            eventInt.m_int = dog.Id;
            Treasury.Get?.startedPeeingEvent?.Raise(eventInt);
            currentlyPeeing.Add(dog);
        }

        float want = PeeMultiplierOf(dog) * PeePerSecond * seconds;
        float amount = TreeFill.Drain(ref dog.waterAmount, ref dog.additionalWaterAmount, want);
        streamDirty = true;

        var fill = new TreeFill(_currentPeeAmount, _peeOnTreePlayerID, _currentOwner, maxPee);
        bool captured = fill.Pee(seat, amount);
        _currentPeeAmount = fill.CurrentPeeAmount;
        _peeOnTreePlayerID = fill.PeeOnTreePlayerID;
        if (captured) Capture(seat);
    }

    /// <summary>The dog stops peeing here: the others hear of it and it leaves the list.</summary>
    private void StopPeeing(PlayerControl dog)
    {
        eventInt.m_int = dog.Id;
        Treasury.Get?.stoppedPeeingEvent?.Raise(eventInt);
        currentlyPeeing.Remove(dog);
    }

    /// <summary>The first dog of this client that stands here and may pee asks for the tree.</summary>
    private void RequestForFirstOwnDog()
    {
        var dogs = Treasury.Get?.playerSet;
        if (dogs == null) return;
        var client = TreeClient;
        var items = dogs.Items;
        for (int i = 0; i < items.Count; i++)
        {
            var dog = items[i];
            if (dog == null || !RoundSeats.Simulates(client, dog)) continue;
            if (CurrentTerritoryOf(dog) != this || !CanInteractWithTree(dog)) continue;
            RequestView();
            return;
        }
    }
}
