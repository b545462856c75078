using Engine;
using Net;

// What the tree reads and writes of a dog, and the rule of who may pee on it.
public partial class Territory
{
    /// <summary>
    /// Whether the dog may pee here now: not on its own seat's full tree, not with an empty bladder, not
    /// while running away.
    /// </summary>
    public bool CanInteractWithTree(PlayerControl dog)
    {
        if (dog == null) return false;
        if (_currentPeeAmount >= maxPee && _currentOwner == dog.waterPlayerNum) return false;
        if (dog.waterAmount <= 0f && dog.additionalWaterAmount <= 0f) return false;
        return StateOf(dog) != PlayerControl.DogState.RunningAway;
    }

    /// <summary>True if a dog with that view id pees on this tree on this client.</summary>
    public bool IsDogPeeing(int viewId)
    {
        for (int i = 0; i < currentlyPeeing.Count; i++)
        {
            var dog = currentlyPeeing[i];
            if (dog != null && dog.Id == viewId) return true;
        }
        return false;
    }

    /// <summary>True if another dog that this client simulates already pees here.</summary>
    public bool LocalDogAlreadyPeeingOnTree(PlayerControl dog)
    {
        var client = TreeClient;
        for (int i = 0; i < currentlyPeeing.Count; i++)
        {
            var other = currentlyPeeing[i];
            if (other != null && other != dog && RoundSeats.Simulates(client, other)) return true;
        }
        return false;
    }

    public float GetTotalPeeForPlayer(int playerNum) => playerNum == _peeOnTreePlayerID ? _currentPeeAmount : 0f;

    public float GetTotalPee() => _currentPeeAmount;

    /// <summary>
    /// The hand-over rule's question (<see cref="TreeOwnership.MayHandOver"/>): this dog stands at the
    /// tree and may pee on it now, or has just peed there and the others have not had the fill yet (the
    /// next holder would go on from an older fill; they ask again once it is written).
    /// </summary>
    public static bool DogHoldsTree(PlayerControl dog, Territory tree) =>
        CurrentTerritoryOf(dog) == tree && (tree.CanInteractWithTree(dog) || tree.HasUnsentFill);

    /// <summary>This client holds the tree and has changed its fill since the last stream write.</summary>
    public bool HasUnsentFill
    {
        get
        {
            var view = View;
            return streamDirty && _peeOnTreePlayerID != -1 && view != null && view.IsOnNetwork && view.IsMine;
        }
    }

    private static PlayerControl.DogState StateOf(PlayerControl dog)
    {
        var shared = dog.values?.m_dogState;
        if (shared != null && (shared.m_useConstant || shared.m_variable != null)) return (PlayerControl.DogState)shared.Value;
        return dog.CurrentDogState;
    }

    private static float PeeMultiplierOf(PlayerControl dog)
    {
        var values = dog.values;
        if (values == null) return 1f;
        return ValueOf(values.m_peeSpeedMultiplier, 1f) + ValueOf(values.m_powerupPeeMultiplierAmount, 0f);
    }

    private static float ValueOf(FloatReference reference, float fallback) =>
        reference.m_useConstant || reference.m_variable != null ? reference.Value : fallback;

    private static Territory? CurrentTerritoryOf(PlayerControl dog)
    {
        var current = dog.values?.m_currentTerritory;
        if (current == null || (!current.m_useConstant && current.m_variable == null)) return null;
        return current.Value;
    }

    private static void SetCurrentTerritory(PlayerControl dog, Territory? tree)
    {
        var current = dog.values?.m_currentTerritory;
        if (current == null) return;
        if (current.m_variable != null) current.m_variable.SetValue(tree);
        else current.m_constantValue = tree;
    }

    /// <summary>The dog behind a collider, if it is one this client simulates.</summary>
    private bool TryGetOwnDog(Collider other, out PlayerControl dog) =>
        PlayerControl.playerLookup.TryGetValue(other, out dog!) && dog != null && RoundSeats.Simulates(TreeClient, dog);

    private void RequestView()
    {
        if (!HoldsView) View?.RequestOwnership();
    }
}
