using System.Collections;
using System.Numerics;
using Engine;
using Net;

namespace Gameplay;

/// <summary>
/// A slowing bush, a room object of the master. It grows out of the ground 2.5 s after a warning crack,
/// stands a while with a gentle pulse and shrinks away. Each dog in it is slowed by its own client until
/// it has left every bush. A bush may hold a coin or a bone that pops out for the first dog to walk in.
/// The master draws how long it stands and whether it holds one, with the object.
/// </summary>
public class Bush : RoomHazard
{
    public const float WarningSeconds = 2.5f;
    public const float GrowSeconds = 1f;
    public const float CollectableChance = 0.08f;

    public Collider? collider;
    /// <summary>Seconds the bush stands, x the minimum and y the maximum.</summary>
    public Vector2 lifetime = new(1f, 1f);
    /// <summary>The part that pulses.</summary>
    public Transform? model;
    /// <summary>The dogs' top speed inside the bush.</summary>
    public float slowSpeed = 2.5f;
    public Collectable? collectableTemplate;
    public bool hasCollectable;

    [NonSerialized] private readonly List<PlayerControl> _slowed = new();
    [NonSerialized] private int _seed;

    /// <summary>The master's draws for a new bush: seconds it stands, whether it holds a collectable, and the collectable's seed.</summary>
    public static object?[] Draw()
    {
        var template = Resources.Load<SceneObject>(NetworkPaths.Bush);
        var values = template != null ? template.GetComponent<Bush>() : null;
        var range = values != null ? values.lifetime : new Vector2(1f, 1f);
        return [HazardRandom.Between(range), RandomSource.value < CollectableChance, (int)RandomSource.NextUInt()];
    }

    protected override void Start()
    {
        transform.localScale = Vector3.Zero;
        Effects.Factory.MakeGroundCrack(transform.position, 1f);
        HazardLook.Dress(sceneObject);
        hasCollectable = Data(1, RandomSource.value < CollectableChance);
        _seed = Data(2, 0);
        StartCoroutine(Life(Data(0, HazardRandom.Between(lifetime))));
    }

    private IEnumerator Life(float standing)
    {
        yield return new WaitForSeconds(WarningSeconds);
        transform.DOScale(1f, GrowSeconds).SetEase(Ease.OutBack);
        Audio.Speaker.Play("dino_bush_appear", Audio.Channel.SFX, transform.position);
        yield return new WaitForSeconds(standing);
        Audio.Speaker.Play("dino_bush_disappear", Audio.Channel.SFX, transform.position);
        transform.DOScale(0f, GrowSeconds).SetEase(Ease.InBack).OnComplete(() =>
        {
            ReleaseAll();
            Finish();
        });
    }

    protected override void Update()
    {
        base.Update();
        if (model == null) return;
        float c = Math.Clamp(MathF.Sin(Time.time) + 1f, 0f, 1f);
        model.localScale = Vector3.One * (1f + 0.15f * c);
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (IsFinished || !PlayerControl.playerLookup.TryGetValue(other, out var dog) || dog == null || !HazardContact.OnClient(dog, Client)) return;
        if (hasCollectable)
        {
            hasCollectable = false;
            Collectable.Throw(collectableTemplate, transform.position + Vector3.UnitY, _seed, Client);
        }
        if (!dog.IsMine || _slowed.Contains(dog)) return;
        _slowed.Add(dog);
        BushSlowdown.Enter(dog, slowSpeed);
        if (HazardContact.IsLocalPlayers(dog)) Audio.Speaker.Play("dino_bush_hit", Audio.Channel.SFX, transform.position);
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (!PlayerControl.playerLookup.TryGetValue(other, out var dog) || dog == null || !_slowed.Remove(dog)) return;
        BushSlowdown.Leave(dog);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        ReleaseAll();
    }

    /// <summary>A bush that goes lets go of the dogs still in it.</summary>
    private void ReleaseAll()
    {
        for (int i = _slowed.Count - 1; i >= 0; i--)
        {
            var dog = _slowed[i];
            if (dog != null) BushSlowdown.Leave(dog);
        }
        _slowed.Clear();
    }
}
