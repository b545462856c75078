using Engine;

namespace World;

/// <summary>The beat of a park model: every dancing prop below it bobs to the park song's tempo while the park's effects are on.</summary>
public class WorldMusic : Component
{
    /// <summary>The park song's beats per minute.</summary>
    public float tempo = 100f;
    /// <summary>How far a dancing prop stretches at the top of its bob, as a share of its height.</summary>
    public const float DanceRange = 0.035f;

    [NonSerialized] public DancingObject[] dancingObjects = [];

    protected override void Start()
    {
        dancingObjects = GetComponentsInChildren<DancingObject>(true);
        foreach (var d in dancingObjects) d.Init(tempo, DanceRange);
    }

    protected override void Update()
    {
        foreach (var d in dancingObjects)
        {
            if (d.sceneObject.activeInHierarchy) d.Tick();
        }
    }
}
