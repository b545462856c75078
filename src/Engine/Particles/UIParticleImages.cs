using System.Numerics;

namespace Engine;

/// <summary>
/// Shows the particle system on the same UI object as UI images, so interface effects (a press ring, a puff
/// behind a reward) draw in the canvas between the screens' own elements. The system simulates in its local
/// space, whose units are then canvas units: x right, y up from the object's pivot. The images are made once,
/// one per possible particle, when the component wakes; each frame they take the live particles' place, size
/// and colour, and the spare ones are made invisible (alpha 0), so nothing is created or toggled per frame.
/// </summary>
public sealed class UIParticleImages : Component
{
    private static readonly List<UIParticleImages> Enabled = new();

    [NonSerialized] private ParticleSystem? _system;
    [NonSerialized] private Image[] _images = [];

    static UIParticleImages() => EngineHost.RegisterReset(Enabled.Clear);

    /// <summary>Circles for the soft and round sprites, squares for the rest.</summary>
    private static ImageShape ShapeFor(ParticleSprite sprite)
        => sprite is ParticleSprite.Square or ParticleSprite.Star ? ImageShape.Rectangle : ImageShape.Circle;

    protected internal override void Awake()
    {
        _system = GetComponent<ParticleSystem>();
        if (_system == null)
        {
            EngineLog.Warning($"UIParticleImages on '{name}' has no particle system to show.");
            return;
        }
        _images = new Image[_system.maxParticles];
        for (int i = 0; i < _images.Length; i++)
        {
            var o = SceneObject.CreateUI("Particle", transform);
            var rt = (RectTransform)o.transform;
            rt.Set(new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), Vector2.Zero, Vector2.Zero);
            var image = o.AddComponent<Image>();
            image.shape = ShapeFor(_system.sprite);
            image.color = Color.clear;
            _images[i] = image;
        }
    }

    protected internal override void OnEnable() => Enabled.Add(this);
    protected internal override void OnDisable() => Enabled.Remove(this);

    internal static void LayOutAll()
    {
        for (int i = 0; i < Enabled.Count; i++) Enabled[i].LayOut();
    }

    private void LayOut()
    {
        var system = _system;
        if (system == null) return;
        var live = system.particles;
        for (int i = 0; i < _images.Length; i++)
        {
            var image = _images[i];
            if (image == null) continue;
            if (i >= live.Length)
            {
                if (image.color.a != 0f) image.color = Color.clear;
                continue;
            }
            ref readonly var p = ref live[i];
            var rt = (RectTransform)image.transform;
            float size = system.SizeOf(p);
            rt.anchoredPosition = new Vector2(p.position.X, p.position.Y);
            rt.sizeDelta = new Vector2(size, size);
            image.color = system.ColorOf(p);
        }
    }
}
