using Engine;
using Net;

/// <summary>
/// Marks a dog as a human's: switched off on the template and switched on by "InitHuman" on every client,
/// so <see cref="PlayerControl.IsHuman"/> holds everywhere. On the owner it shares the dog's transform with
/// the HUD and ends running away each frame; steering by stick and keys belongs to the input side.
/// </summary>
public class HumanControl : Component
{
    public PlayerControl? playerControl;

    protected override void Awake()
    {
        if (playerControl == null) playerControl = GetComponent<PlayerControl>();
    }

    /// <summary>The owner's own call: marks the dog as human here and tells every client, late joiners too.</summary>
    public void InitLocal()
    {
        InitHuman();
        var view = GetComponent<NetworkView>();
        if (view != null && view.IsOnNetwork) view.RPC(RemoteCalls.InitHuman, RpcTarget.OthersBuffered);
    }

    [RemoteCall]
    public void InitHuman()
    {
        enabled = true;
        if (playerControl == null || !playerControl.IsMine) return;
        var values = playerControl.values;
        if (values != null && values.m_transform.m_variable != null) values.m_transform.m_variable.SetValue(transform);
    }

    protected override void Update()
    {
        if (playerControl != null && playerControl.IsMine) playerControl.DogStateControl();
    }
}
