using Engine;
using Net;

namespace Gameplay;

/// <summary>
/// A hazard that the master creates as a room object. When its part is over on a client, that client
/// hides its copy; the master then removes the object from the room, once, and every copy goes with
/// it. A client that becomes master with a finished copy still waiting removes it itself.
/// </summary>
public abstract class RoomHazard : NetworkComponent
{
    [NonSerialized] private bool _finished;
    [NonSerialized] private bool _removeAsked;

    /// <summary>Over on this client: hidden, waiting for the master's removal.</summary>
    public bool IsFinished => _finished;

    /// <summary>The master (or an object off the network) has asked for the removal.</summary>
    public bool RemoveAsked => _removeAsked;

    protected void Finish()
    {
        if (_finished) return;
        _finished = true;
        var children = transform.childCount;
        for (int i = 0; i < children; i++) transform.GetChild(i).sceneObject.SetActive(false);
        TryRemove();
    }

    protected override void Update()
    {
        if (_finished) TryRemove();
    }

    private void TryRemove()
    {
        if (_removeAsked) return;
        var view = View;
        if (view == null || !view.IsOnNetwork)
        {
            _removeAsked = true;
            EngineObject.Destroy(sceneObject);
            return;
        }
        if (!Client.IsMasterClient) return;
        _removeAsked = Client.Destroy(sceneObject);
    }

    /// <summary>Reads one value the master sent with the object, or the fallback when it is missing or of another type.</summary>
    protected T Data<T>(int index, T fallback)
    {
        var view = View;
        var data = view != null ? view.InstantiationData : null;
        return data != null && index < data.Length && data[index] is T value ? value : fallback;
    }
}
