using Engine;
using Net;

// Owner changes, claims, resets and the stream of the fill.
public partial class Territory
{
    /// <summary>The capturing client makes the seat the owner here and tells the others.</summary>
    private void Capture(int seat)
    {
        SetOwner(seat);
        View?.RPC(RemoteCalls.SetOwner, RpcTarget.Others, seat);
    }

    /// <summary>
    /// The tree passes to a seat, on the capturing client and on every receiver. The client that
    /// simulates the new owner's dog reports the capture; every client shows it.
    /// </summary>
    [RemoteCall]
    public void SetOwner(int playerNum)
    {
        int oldOwner = _currentOwner;
        _currentOwner = playerNum;
        var hub = Treasury.Get;
        int local = hub?.localPlayerNumber.Value ?? -1;
        if (RoundSeats.SimulatesSeat(TreeClient, playerNum))
        {
            territoryStatMetaData.m_territory = this;
            territoryStatMetaData.m_playerNum = playerNum;
            StatSystem.StatEventHappened(StatEvent.TerritoryCaptured, territoryStatMetaData);
            if (playerNum == local) LocalCapture();
        }
        // The local player hears a tree of theirs being taken, whichever client took it.
        if (oldOwner == local && playerNum != local && local >= 0) Audio.Speaker.Play("territory_got_tree_other", Audio.Channel.SFX);

        var colors = hub?.playerColors;
        Effects.Factory.MakeTerritoryCaptured(transform.position, colors != null ? colors.GetColor(playerNum) : Color.white, transform);
        hub?.territoryCapturedEvent?.Raise(treeNumber);
    }

    private static void LocalCapture()
    {
        Challenges.Tracker.TotalCaptures++;
        Challenges.Tracker.RoundCaptures++;
        Challenges.ChallengeManager.SubmitEvent(new Challenges.ChallengeEvent(Challenges.Action.HOLD_TERRITORY).AddCondition(CountLocalPlayerTerritories()));
        Challenges.ChallengeManager.SubmitEvent(Challenges.ChallengeEvent.Of(Challenges.Action.CAPTURE));
        DEX.Progress.AddCapture();
        Audio.Speaker.Play("territory_got_tree", Audio.Channel.SFX);
    }

    /// <summary>
    /// A claim by a seat without a dog (a poo). The poo runs on every client, so only the client holding
    /// the tree's view applies it (every client offline); that client streams the fill and announces a
    /// capture, and the capture is counted once.
    /// </summary>
    public void Claim(int playerNum, float amount)
    {
        if (!HoldsView && !Offline) return;
        if (TreeLocks.Guards(_currentOwner, playerNum)) return;
        var fill = new TreeFill(_currentPeeAmount, _peeOnTreePlayerID, _currentOwner, maxPee);
        bool captured = fill.Claim(playerNum, amount);
        _currentPeeAmount = fill.CurrentPeeAmount;
        _peeOnTreePlayerID = fill.PeeOnTreePlayerID;
        streamDirty = true;
        if (captured) Capture(playerNum);
    }

    public void FireEndOfRoundStatEventsForHoldingTerritory()
    {
        territoryStatMetaData.m_territory = this;
        territoryStatMetaData.m_playerNum = _currentOwner;
        StatSystem.StatEventHappened(StatEvent.TerritoryOwnedAtEndOfGame, territoryStatMetaData);
    }

    /// <summary>
    /// The others may ask for the tree once they have its last fill: the call waits for the stream write
    /// that carries it, or the next holder would go on from an older fill.
    /// </summary>
    protected override void Update()
    {
        if (!_tellOthersPending || streamDirty) return;
        _tellOthersPending = false;
        var view = View;
        if (view != null && view.IsOnNetwork) view.RPC(RemoteCalls.TellOthersOwnershipCanBeRequested, RpcTarget.Others);
    }

    /// <summary>Someone else's dog stopped peeing here: the first of this client's dogs waiting here asks for the tree.</summary>
    [RemoteCall]
    public void TellOthersOwnershipCanBeRequested() => RequestForFirstOwnDog();

    /// <summary>The reset powerup: lightning first, then every client empties the tree.</summary>
    [RemoteCall]
    public void Reset()
    {
        resetTreeEvent?.Raise(treeNumber);
        _resets.Take().Start(this, ResetDelaySeconds);
    }

    /// <summary>A reset's wait for its lightning, kept with the tree for the next reset once it is over.</summary>
    private sealed class EmptyLater : KeptWait
    {
        protected override void Done()
        {
            var tree = (Territory)Owner!;
            var view = tree.View;
            if (view != null && view.IsOnNetwork) view.RPC(RemoteCalls.ResetPee, RpcTarget.All);
            else tree.ResetPee();
        }
    }

    /// <summary>Neutral and empty; every client sends it once per reset, so it may arrive several times.</summary>
    [RemoteCall]
    public void ResetPee()
    {
        _currentOwner = -1;
        _currentPeeAmount = 0f;
    }

    /// <summary>The holder writes the pee seat and the fill after a change; the others take them as they come.</summary>
    public void OnNetworkSerialize(NetworkStream stream)
    {
        if (stream.IsWriting)
        {
            if (!streamDirty || _peeOnTreePlayerID == -1) return;
            stream.SendNext(_peeOnTreePlayerID);
            stream.SendNext(_currentPeeAmount);
            streamDirty = false;
        }
        else
        {
            if (stream.AtEnd) return;
            _peeOnTreePlayerID = stream.ReceiveInt();
            _currentPeeAmount = stream.ReceiveFloat();
        }
    }
}
