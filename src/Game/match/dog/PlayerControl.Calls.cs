using System.Numerics;
using Engine;
using Net;

// The remote calls the dog sends and receives on its own network view.
public partial class PlayerControl
{
    /// <summary>The last "PlayerEffectedByPowerup" seen by the caster's owner, as the statistics channel reads it.</summary>
    public static PowerupEffect lastPowerupEffect;

    /// <summary>Who cast a powerup on whom: the caster's seat, the dog hit and the powerup's name.</summary>
    public struct PowerupEffect
    {
        public int m_playerNum;
        public PlayerControl? m_playerControl;
        public string m_powerup;
    }

    /// <summary>
    /// Raised on the caster's owner for every powerup its dog landed on another dog. Listeners belong to one
    /// engine host (a new host drops them).
    /// </summary>
    public static event Action<PowerupEffect>? PowerupEffectReported;

    [RemoteCall]
    public void SetMaxSpeed(float maxSpeed)
    {
        if (pathAgent != null) pathAgent.maxSpeed = maxSpeed;
    }

    [RemoteCall]
    public void SetColor(float r, float g, float b) => SetRenderersColor(new Color(r, g, b, 1f));

    [RemoteCall]
    public void SetHasPowerup(bool hasPowerup) => this.hasPowerup = hasPowerup;

    /// <summary>Places the dog (a late joiner's copy, or a seat's spawn point) and its path target and model with it.</summary>
    [RemoteCall]
    public void SetPosition(Vector3 pos, float eulerX, float eulerY, float eulerZ)
    {
        transform.position = pos;
        transform.localRotation = QuaternionX.Euler(eulerX, eulerY, eulerZ);
        targetPos = pos;
        if (pathfindTarget != null) pathfindTarget.transform.position = pos;
        if (model != null) model.transform.position = pos;
    }

    /// <summary>
    /// The drinking state, except while the dog runs away. The local human's own dog keeps Normal on its own
    /// client (only its animation changes), so its controls stay free while it drinks.
    /// </summary>
    [RemoteCall]
    public void SetDogStateDrinking(bool isDrinking, bool hasDrinkPlus) =>
        ApplyActivity(isDrinking ? DogState.Drinking : DogState.Normal);

    [RemoteCall]
    public void SetDogStatePeeing(bool isPeeing, bool hasPeePlus) =>
        ApplyActivity(isPeeing ? DogState.Peeing : DogState.Normal);

    private void ApplyActivity(DogState state)
    {
        if (dogState == DogState.RunningAway) return;
        _activity = state;
        var hub = Treasury.Get;
        bool localHuman = hub != null && Id == hub.localPlayerNetworkViewID.Value;
        if (!localHuman) SetDogState(state);
        if (animationControl != null) animationControl.UpdateAnimationState(state);
    }

    [RemoteCall]
    public void ActivatePeeEffect()
    {
        if (peeEffect == null) return;
        peeEffect.sceneObject.SetActive(true);
        peeEffect.Play();
    }

    /// <summary>
    /// Arrives on the caster's dog: its owner reports which dog (by seat) the powerup hit. A seat no dog
    /// holds reports no dog rather than indexing anything.
    /// </summary>
    [RemoteCall]
    public void PlayerEffectedByPowerup(int playerNum, int powerupType)
    {
        if (!IsMine) return;
        lastPowerupEffect.m_playerNum = this.playerNum;
        lastPowerupEffect.m_playerControl = DogOnSeat(playerNum);
        lastPowerupEffect.m_powerup = PowerupName(powerupType);
        PowerupEffectReported?.Invoke(lastPowerupEffect);
    }

    /// <summary>The name the statistics use for a powerup type: "Bark", "PeeBark", "Parasite", "StarPower", else empty.</summary>
    public static string PowerupName(int powerupType) => powerupType switch
    {
        0 => "Bark",
        1 => "PeeBark",
        2 => "Parasite",
        3 => "StarPower",
        _ => "",
    };

    private static PlayerControl? DogOnSeat(int seat)
    {
        foreach (var dog in playerLookup.Values)
        {
            if (dog != null && dog.playerNum == seat) return dog;
        }
        return null;
    }

    /// <summary>A call to the other clients; a dog off the network has none to tell.</summary>
    private void SendOthers<T>(string call, T a)
    {
        var view = View;
        if (view != null && view.IsOnNetwork) view.RPC(call, RpcTarget.Others, a);
    }

    private void SendOthers<T1, T2, T3>(string call, T1 a, T2 b, T3 c)
    {
        var view = View;
        if (view != null && view.IsOnNetwork) view.RPC(call, RpcTarget.Others, a, b, c);
    }

    private void SendOthers<T1, T2, T3, T4>(string call, T1 a, T2 b, T3 c, T4 d)
    {
        var view = View;
        if (view != null && view.IsOnNetwork) view.RPC(call, RpcTarget.Others, a, b, c, d);
    }

    /// <summary>A drinking or peeing state to every client, this one at once inside the send; a dog off the network runs it here alone.</summary>
    private void SendAll(string call, bool on, bool plus)
    {
        var view = View;
        if (view != null && view.IsOnNetwork)
        {
            view.RPC(call, RpcTarget.All, on, plus);
            return;
        }
        if (call == RemoteCalls.SetDogStateDrinking) SetDogStateDrinking(on, plus);
        else if (call == RemoteCalls.SetDogStatePeeing) SetDogStatePeeing(on, plus);
    }
}
