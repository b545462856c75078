using Net;
using Rooms.Client;

/// <summary>
/// Who may take a tree's view. Only trees change owner on request; a client keeps a tree while one of
/// its own dogs stands at it and may pee on it, and never refuses a request of its own.
/// </summary>
public static class TreeOwnership
{
    /// <summary>
    /// Whether a dog is at the tree and may interact with it now. Until tree capture answers this, what
    /// the dog itself knows: it pees, and its current tree is this one.
    /// </summary>
    public static Func<PlayerControl, Territory, bool> DogHoldsTree = PeesOn;

    private static bool PeesOn(PlayerControl dog, Territory tree)
    {
        if (!dog.IsPeeing) return false;
        var current = dog.values?.m_currentTerritory;
        if (current == null) return false;
        if (!current.m_useConstant && current.m_variable == null) return false;
        return current.Value == tree;
    }

    public static bool MayHandOver(NetworkView view, Player requester, NetClient client, PlayerControlRunTimeSet? dogs)
    {
        var tree = view.GetComponent<Territory>();
        if (tree == null) return false;
        if (client.LocalPlayer is { } me && me.ActorNumber == requester.ActorNumber) return true;
        if (dogs == null) return true;
        foreach (var dog in dogs.Items)
        {
            if (dog == null) continue;
            var dogView = dog.GetComponent<NetworkView>();
            if (dogView != null && dogView.Client != null && dogView.Client != client) continue;
            if (DogInfo.IsMine(dog) && DogHoldsTree(dog, tree)) return false;
        }
        return true;
    }
}
