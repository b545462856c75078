using System.Collections;
using System.Numerics;
using Engine;
using Net;

namespace Gameplay;

/// <summary>
/// A projectile of a fireball wave, a room object of the master. It flies from its start to its end over
/// its duration on the network clock, so every client sees it in the same place. The client that
/// simulates the dog it touches bursts it everywhere: a fireball scares the dog off, a coin or a bone
/// pays the local player. The master removes it from the room when it bursts or lands.
/// </summary>
public class Fireball : RoomHazard
{
    public enum Mode
    {
        Fireball = 0,
        Coin = 1,
        Bone = 2,
    }

    public sealed class ModeData
    {
        public Mode mode;
        public SceneObject? visuals;
        /// <summary>Cloned where the projectile bursts.</summary>
        public SceneObject? explosion;
    }

    /// <summary>How far a fireball sends a dog running, and for how long it stays scared.</summary>
    public const float ScareDistance = 5f;
    public const float ScareSeconds = 1f;
    public const int CoinPay = 100;
    public const int BonePay = 1;
    public const string ItemType = "Gameplay";
    public const string ItemId = "Fireball";

    public Rigidbody? rigidbody;
    public ModeData[] modeDatas = [];
    public Vector3 startPosition;
    public Vector3 endPosition;
    public double spawnTimestamp;
    public float duration;
    public Mode mode;

    [NonSerialized] private bool _initialised;
    [NonSerialized] private bool _burst;

    public bool IsInitialised => _initialised;

    /// <summary>Has burst on this client.</summary>
    public bool HasBurst => _burst;

    /// <summary>The projectile odds: fireballs nearly always, now and then a coin, rarely a bone.</summary>
    public static Numbers.WeightRandomizer<Mode> NewOdds()
    {
        var odds = new Numbers.WeightRandomizer<Mode>();
        odds.Add(Mode.Fireball, 250);
        odds.Add(Mode.Coin, 10);
        odds.Add(Mode.Bone, 1);
        return odds;
    }

    public ModeData? GetModeData()
    {
        foreach (var data in modeDatas)
        {
            if (data.mode == mode) return data;
        }
        return null;
    }

    public void ActivateVisuals()
    {
        foreach (var data in modeDatas) data.visuals?.SetActive(false);
        GetModeData()?.visuals?.SetActive(true);
    }

    /// <summary>The master, right after creating it: set up here, then for the others.</summary>
    public void Setup(Vector3 start, Vector3 end, float flightSeconds, Mode chosen)
    {
        Init(start, end, Client.Time, flightSeconds, (int)chosen);
        var view = View;
        if (view != null && view.IsOnNetwork) view.RPC(RemoteCalls.Init, RpcTarget.Others, start, end, Client.Time, flightSeconds, (int)chosen);
    }

    [RemoteCall]
    public void Init(Vector3 startPosition, Vector3 endPosition, double spawnTimestamp, float duration, int mode)
    {
        if (_initialised) return;
        if (!Enum.IsDefined((Mode)mode) || !(duration > 0f) || !float.IsFinite(startPosition.X + startPosition.Y + startPosition.Z + endPosition.X + endPosition.Y + endPosition.Z))
        {
            Log.Warning($"Fireball: set-up with mode {mode} and flight {duration} s dropped");
            return;
        }
        _initialised = true;
        this.startPosition = startPosition;
        this.endPosition = endPosition;
        this.spawnTimestamp = spawnTimestamp;
        this.duration = duration;
        this.mode = (Mode)mode;
        MoveTo(startPosition);
        ActivateVisuals();
        if (this.mode == Mode.Fireball) StartCoroutine(FlyingSound());
    }

    /// <summary>How far along its flight the projectile is at a network time (0 at the start, 1 at the end).</summary>
    public float Progress(double now) => duration > 0f ? (float)((now - spawnTimestamp) / duration) : 1f;

    protected override void FixedUpdate()
    {
        if (!_initialised) return;
        float t = Progress(Client.Time);
        if (t >= 1f)
        {
            Finish();
            return;
        }
        if (!_burst) MoveTo(Vector3.Lerp(startPosition, endPosition, Math.Clamp(t, 0f, 1f)));
    }

    private void MoveTo(Vector3 at)
    {
        if (rigidbody != null) rigidbody.MovePosition(at);
        else transform.position = at;
    }

    private IEnumerator FlyingSound()
    {
        while (true)
        {
            yield return new WaitForSeconds(HazardRandom.Between(2f, 4f));
            if (!_burst) Audio.Speaker.Play("monster_fireball_fly", Audio.Channel.SFX, transform.position);
        }
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (!_initialised || _burst) return;
        if (!PlayerControl.playerLookup.TryGetValue(other, out var dog) || dog == null || !RoundSeats.Simulates(Client, dog)) return;

        DestroyFireballWithExplosion();
        var view = View;
        if (view != null && view.IsOnNetwork) view.RPC(RemoteCalls.DestroyFireballWithExplosion, RpcTarget.Others);

        var at = transform.position;
        bool local = HazardContact.IsLocalPlayers(dog);
        switch (mode)
        {
            case Mode.Bone:
                if (!local) break;
                ResourceStash.AddBones(BonePay, ItemType, ItemId);
                Audio.Speaker.Play("mechanics_bone_collect", Audio.Channel.SFX, at);
                break;
            case Mode.Coin:
                if (!local) break;
                ResourceStash.AddCoins(CoinPay, ItemType, ItemId);
                Audio.Speaker.Play("mechanics_coin_collect", Audio.Channel.SFX, at);
                break;
            default:
                HazardContact.Scare(dog, at, ScareDistance, ScareSeconds);
                Audio.Speaker.Play("monster_fireball_hit", Audio.Channel.SFX, at);
                break;
        }
    }

    /// <summary>
    /// Bursts the projectile here: the mode's explosion where it is, then the copy is hidden and the master
    /// removes it. Two clients whose dogs touch it at once both send this; it bursts once on each.
    /// </summary>
    [RemoteCall]
    public void DestroyFireballWithExplosion()
    {
        if (_burst) return;
        _burst = true;
        var explosion = GetModeData()?.explosion;
        if (explosion != null)
        {
            var burst = EngineObject.Instantiate(explosion, transform.position, Quaternion.Identity);
            burst.SetActive(true);
            EngineObject.Destroy(burst, 2f);
        }
        Finish();
    }
}
