using Net;
using Rooms.Client;

/// <summary>
/// Who may take a tree's view. Only trees change owner on request; a client keeps a tree while one of
/// its own dogs stands at it and may pee on it, and never refuses a request of its own.
/// </summary>
public static class TreeOwnership
{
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
            if (DogInfo.IsMine(dog) && Territory.DogHoldsTree(dog, tree)) return false;
        }
        return true;
    }
}
