using System.Collections;
using System.Numerics;
using Engine;

namespace Gameplay;

/// <summary>
/// A coin or a bone thrown up out of a bush or a geyser, a plain local object. The first dog to reach it
/// takes it; it pays only when that dog is the local player's and this client simulates it. Nobody's:
/// it goes in a poof after 10 to 20 s. The hazard that throws it gives a seed that every client shares,
/// so its kind and its throw are the same everywhere.
/// </summary>
public class Collectable : Component
{
    public enum Mode
    {
        Coin = 0,
        Bone = 1,
    }

    public sealed class ModeData
    {
        public Mode mode;
        public SceneObject? visuals;
        /// <summary>Cloned where the collectable is taken.</summary>
        public SceneObject? touchFx;
        public int amount;
    }

    public const float UpImpulse = 10f;
    public const float SideImpulse = 3f;
    /// <summary>It flies up out of reach of the dog that set it free before anyone may take it.</summary>
    public const float PickupDelay = 0.5f;
    public const string ItemType = "Gameplay";
    public const string ItemId = "Collectable";

    public ModeData[] modeDatas = [];
    public Rigidbody? rigidbody;
    public Mode mode;
    /// <summary>Set by the hazard before the collectable starts; none draws from the engine's source.</summary>
    [NonSerialized] public int? seed;
    /// <summary>The client whose dogs pay; none: the game's own.</summary>
    [NonSerialized] public Net.NetClient? client;

    [NonSerialized] private bool _taken;
    [NonSerialized] private float _age;

    /// <summary>Coins ten times as often as bones.</summary>
    public static Mode Roll(Random random) => random.Next(11) < 10 ? Mode.Coin : Mode.Bone;

    /// <summary>Clones the template at the point and lets it start: the throw follows.</summary>
    public static Collectable? Throw(Collectable? template, Vector3 at, int seed, Net.NetClient? client)
    {
        if (template == null) return null;
        var copy = EngineObject.Instantiate(template.sceneObject, at, Quaternion.Identity);
        var collectable = copy.GetComponent<Collectable>()!;
        collectable.seed = seed;
        collectable.client = client;
        copy.SetActive(true);
        return collectable;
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

    protected override void Start()
    {
        var random = seed is { } s ? new Random(s) : new Random((int)RandomSource.NextUInt());
        mode = Roll(random);
        ActivateVisuals();
        Effects.Factory.MakePoof(transform.position, 0.5f, null);
        double angle = random.NextDouble() * Math.PI * 2.0;
        var side = new Vector3((float)Math.Cos(angle), 0f, (float)Math.Sin(angle));
        rigidbody?.AddForce(new Vector3(0f, UpImpulse, 0f) + SideImpulse * side, ForceMode.Impulse);
        StartCoroutine(Expire(10f + 10f * (float)random.NextDouble()));
    }

    private IEnumerator Expire(float seconds)
    {
        yield return new WaitForSeconds(seconds);
        Effects.Factory.MakePoof(transform.position, 0.5f, null);
        EngineObject.Destroy(sceneObject);
    }

    protected override void Update() => _age += Time.deltaTime;

    protected override void OnTriggerEnter(Collider other) => TryTake(other);

    /// <summary>A dog already standing where it comes down takes it once it may.</summary>
    protected override void OnTriggerStay(Collider other) => TryTake(other);

    private void TryTake(Collider other)
    {
        if (_taken || _age < PickupDelay || !PlayerControl.playerLookup.TryGetValue(other, out var dog) || dog == null) return;
        // Every client's copy of the dog takes it, so it goes on every client; only the dog's owner pays.
        if (!HazardContact.OnClient(dog, client ?? Net.NetClient.Default)) return;
        _taken = true;
        var at = transform.position;
        var data = GetModeData();
        if (data?.touchFx != null)
        {
            var fx = EngineObject.Instantiate(data.touchFx, at, Quaternion.Identity);
            fx.SetActive(true);
            EngineObject.Destroy(fx, 2f);
        }
        EngineObject.Destroy(sceneObject);

        if (data == null || !dog.IsMine || !HazardContact.IsLocalPlayers(dog)) return;
        if (mode == Mode.Bone)
        {
            ResourceStash.AddBones(data.amount, ItemType, ItemId);
            Audio.Speaker.Play("mechanics_bone_collect", Audio.Channel.SFX, at);
        }
        else
        {
            ResourceStash.AddCoins(data.amount, ItemType, ItemId);
            Audio.Speaker.Play("mechanics_coin_collect", Audio.Channel.SFX, at);
        }
    }
}
