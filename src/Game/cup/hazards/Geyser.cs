using System.Collections;
using System.Numerics;
using Engine;
using Net;

namespace Gameplay;

/// <summary>
/// A flame vent, a room object of the master. It cracks the ground as a warning, erupts 2.5 s later for a
/// while (its flame pushes dogs away) and dies down. Now and then it throws up a coin or a bone, which can
/// come during the warning. The master draws the eruption's length and the collectable with the object,
/// so every client sees the same geyser.
/// </summary>
public class Geyser : RoomHazard
{
    public const float WarningSeconds = 2.5f;
    public const float DyingSeconds = 2f;
    public const float CollectableChance = 0.05f;

    /// <summary>The flame's volume, off once the flame dies down.</summary>
    public Collider? collider;
    /// <summary>Seconds of eruption, x the minimum and y the maximum.</summary>
    public Vector2 lifetime = new(1f, 1f);
    public SceneObject? model;
    public SceneObject? spawnEffect;
    public ParticleSystem? mainFx;
    public Collectable? collectableTemplate;
    [NonSerialized] public Audio.Source? source;

    [NonSerialized] private bool _erupting;

    public bool IsErupting => _erupting;

    /// <summary>The master's draws for a new geyser: eruption seconds, the collectable's delay (-1: none) and its seed.</summary>
    public static object?[] Draw()
    {
        var template = Resources.Load<SceneObject>(NetworkPaths.Geyser);
        var values = template != null ? template.GetComponent<Geyser>() : null;
        var range = values != null ? values.lifetime : new Vector2(1f, 1f);
        float delay = RandomSource.value < CollectableChance ? HazardRandom.Between(0f, range.Y) : -1f;
        return [HazardRandom.Between(range), delay, (int)RandomSource.NextUInt()];
    }

    protected override void Start()
    {
        model?.SetActive(false);
        spawnEffect?.SetActive(false);
        Effects.Factory.MakeGroundCrack(transform.position, 1f);
        HazardLook.Dress(sceneObject);
        float delay = Data(1, -1f);
        if (delay >= 0f) StartCoroutine(ThrowCollectable(delay, Data(2, 0)));
        StartCoroutine(Life(Data(0, HazardRandom.Between(lifetime))));
    }

    private IEnumerator ThrowCollectable(float delay, int seed)
    {
        yield return new WaitForSeconds(delay);
        if (!IsFinished) Collectable.Throw(collectableTemplate, transform.position + Vector3.UnitY, seed, Client);
    }

    private IEnumerator Life(float eruption)
    {
        yield return new WaitForSeconds(WarningSeconds);
        var at = transform.position;
        spawnEffect?.SetActive(true);
        model?.SetActive(true);
        mainFx?.Play();
        _erupting = true;
        Audio.Speaker.Play("medieval_flame_appear", Audio.Channel.SFX, at);
        source = Audio.Speaker.Play("medieval_flame_loop", Audio.Channel.SFX, at);

        yield return new WaitForSeconds(eruption);
        _erupting = false;
        if (collider != null) collider.enabled = false;
        mainFx?.Stop();
        StopLoop();
        Audio.Speaker.Play("medieval_flame_disappear", Audio.Channel.SFX, at);

        yield return new WaitForSeconds(DyingSeconds);
        Finish();
    }

    private void StopLoop()
    {
        // The pool hands a quiet source out again: stop it only while it still plays the flame.
        if (source != null && source.Id == "medieval_flame_loop" && source.Raw != null && source.Raw.isPlaying) source.Stop();
        source = null;
    }

    protected override void OnDestroy() => StopLoop();
}
