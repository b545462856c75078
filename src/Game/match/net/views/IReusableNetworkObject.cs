using Engine;

namespace Net;

/// <summary>
/// A component on the root of a network-created template whose copies the client keeps for the next object
/// of the same template instead of destroying them (the poo: many a round). Every client keeps its own
/// copies. A kept copy is hidden and off the network; when it is taken again it gets the new object's view
/// ids, creator, data, place and turn like a new copy, and the component puts back every other state a new
/// copy would have, before the copy is shown.
/// </summary>
public interface IReusableNetworkObject
{
    /// <summary>A copy made ahead of play, hidden and never woken: make now what its first use in play would make (the poo's own materials); most make nothing.</summary>
    void OnMadeReady()
    {
    }

    /// <summary>The object has left the room and its copy is kept: it is hidden and unbound; finish what a destroy would.</summary>
    void OnStored();

    /// <summary>The kept copy is about to stand for a new object: make it as a new copy of <paramref name="template"/> would be.</summary>
    void OnReused(SceneObject template);
}
