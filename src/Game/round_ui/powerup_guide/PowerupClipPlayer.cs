/*
 * Every picture in the scene is posed afresh from one number, the loop's phase from 0 to 1, so a
 * moment looks the same however it was reached. Play picks the clip and rewinds it, Update adds
 * time, and Apply hides all the images, then lets the clip's case show the ones it needs. Seg
 * turns a stretch of the phase into 0 to 1 progress, which Lerp, Put, Bar and Wave turn into
 * places, sizes, fills and fades. The clips share the same few images, so a case must put each
 * image it wants on each frame.
 */
using System.Numerics;
using Engine;

namespace Screen.PowerupTutorial;

/// <summary>
/// The guide's clip of a powerup: a little park drawn on the panel, where a dog (in sun orange) uses the powerup on a
/// rival (in sky blue), a tree or the fountain, over and over. The clip is the powerup's clip name ("Guide/Powerups/"
/// and its id); each id has its scene, and a clip it does not know shows the dog hopping about.
/// </summary>
public class PowerupClipPlayer : Component
{
    public const string ClipPrefix = "Guide/Powerups/";
    /// <summary>
    /// The scenes give their moments as fractions of this, so changing it stretches them all: 0.1
    /// of the loop is 0.3 s.
    /// </summary>
    public const float LoopSeconds = 3f;
    /// <summary>
    /// The height the actors stand at; the scenes give other heights as offsets from it.
    /// </summary>
    public const float Ground = -70f;

    public Image? hero;
    public Image? rival;
    public Image? tree;
    public Image? fountain;
    /// <summary>The thing the powerup brings: a poo, a bone, a blob, a lock, the speed lines, a puddle.</summary>
    public Image? prop;
    /// <summary>
    /// One ring serves both the spreading waves and the mark over the stunned rival in Poo, so a
    /// scene can show only one of these at a time.
    /// </summary>
    public Image? ring;
    public Image? barA;
    public Image? barB;
    public Image[] boxes = [];
    /// <summary>
    /// Picked by position, so the order matters: 0 is the blob, also used for puddle, drops and
    /// sniff puffs, 1 the speed lines, 2 the bone, 3 the lock, 4 the poo.
    /// </summary>
    public Sprite?[] props = [];

    public Color heroColor = Color.FromBytes(0xFF, 0x9F, 0x2E);
    public Color rivalColor = Color.FromBytes(0x5B, 0xB8, 0xF0);
    public Color treeColor = Color.FromBytes(0x5D, 0xAE, 0x4B);

    [NonSerialized] private string _clip = "";
    /// <summary>
    /// Seconds since Play, never wrapped here; Phase does that, so 7.5 s gives 0.5.
    /// </summary>
    [NonSerialized] private float _time;

    public string Clip => _clip;

    /// <summary>Where in its loop the clip is, 0 to 1.</summary>
    public float Phase => _time % LoopSeconds / LoopSeconds;

    /// <summary>
    /// Poses the first moment at once, so the previous clip's scene does not linger until the next
    /// Update. A null or empty clip shows the default scene's first pose and stays still.
    /// </summary>
    public void Play(string clip)
    {
        _clip = clip ?? "";
        _time = 0f;
        Apply(0f);
    }

    /// <summary>
    /// An empty clip makes Update return early; the last pose stays on the panel, as nothing is
    /// hidden here.
    /// </summary>
    public void Stop() => _clip = "";

    protected override void Update()
    {
        if (_clip.Length == 0) return;
        // Unscaled time keeps the clip moving while the game's time scale is zero.
        _time += Time.unscaledDeltaTime;
        Apply(Phase);
    }

    /// <summary>Poses the scene at one moment of the loop.</summary>
    public void Apply(float p)
    {
        // Must come before the posing: an image the case does not put, or puts only for part of
        // the loop, would otherwise stay up from an earlier frame.
        Reset();
        string id = _clip.StartsWith(ClipPrefix, StringComparison.Ordinal) ? _clip[ClipPrefix.Length..] : _clip;
        switch (id)
        {
            case "bark" or "super_bark" or "pee_bark":
                Bark(p, id);
                break;
            case "parasite":
                Put(hero, -150f, Ground, color: heroColor);
                Put(rival, 130f, Ground, color: rivalColor);
                // The blob's flight from hero to rival; halfway, at p = 0.275, it is at x = -10
                // and y = 80, the top of its arc.
                float fly = Seg(p, 0.1f, 0.45f);
                Put(prop, Lerp(-150f, 130f, fly), Ground + 60f + MathF.Sin(fly * MathF.PI) * 90f, 0.6f, color: Color.FromBytes(0x73, 0xB8, 0x33), sprite: 0);
                // The rival's bar drains over the same stretch as the hero's fills, starting as
                // the blob lands.
                Bar(barB, 130f, 1f - Seg(p, 0.45f, 0.95f), rivalColor);
                Bar(barA, -150f, 0.2f + 0.8f * Seg(p, 0.45f, 0.95f), heroColor);
                break;
            case "speed_up" or "speed_plus":
                Put(hero, Lerp(-250f, 250f, Seg(p, 0.05f, 0.55f)), Ground + Hop(p, 8f), color: heroColor);
                Put(prop, Lerp(-250f, 250f, Seg(p, 0.05f, 0.55f)) - 80f, Ground + 20f, alpha: p < 0.55f ? 1f : 0f, color: Color.white, sprite: 1);
                break;
            case "star_power":
                StarPower(p);
                break;
            case "drink_fast" or "drink_plus" or "big_bladder":
                Put(fountain, -90f, Ground + 10f, 1.2f);
                Put(hero, 10f, Ground + Hop(p, 3f), color: heroColor);
                // The big bladder takes longer over the first bar, and its second bar starts only
                // once the first is full.
                Bar(barA, 110f, Seg(p, 0.1f, id == "big_bladder" ? 0.45f : 0.35f), rivalColor);
                if (id == "big_bladder") Bar(barB, 160f, Seg(p, 0.5f, 0.85f), rivalColor);
                break;
            case "pee_plus":
                Put(tree, 60f, Ground + 30f, 1.3f, color: Color.Lerp(treeColor, heroColor, Seg(p, 0.1f, 0.5f)));
                Put(hero, -40f, Ground, color: heroColor);
                // The drop falls six times a loop, since p * 6 is wrapped to 0 to 1, but is seen
                // only until 0.55.
                Put(prop, Lerp(-10f, 40f, p * 6f % 1f), Ground - 10f, 0.3f, alpha: p < 0.55f ? 1f : 0f, color: Color.FromBytes(0xF5, 0xD0, 0x2A), sprite: 0);
                break;
            case "ghost":
                Put(hero, Lerp(-220f, 220f, p), Ground + Hop(p, 6f), alpha: 1f - 0.75f * Seg(p, 0.05f, 0.25f), color: heroColor);
                Put(rival, 0f, Ground + 40f, color: rivalColor);
                Wave(0f, Ground + 40f, p, 0.45f, 0.75f, 1.8f, rivalColor);
                break;
            case "poo" or "super_poo":
                Poo(p, id == "super_poo");
                break;
            case "lock_trees":
                Put(tree, 0f, Ground + 30f, 1.3f, color: heroColor);
                Put(prop, 0f, Ground + 30f, 0.8f * Seg(p, 0.1f, 0.25f), color: Color.FromBytes(0x8C, 0x8C, 0x99), sprite: 3);
                // The retreat starts just where the approach ends, so the two add up without a
                // jump: x goes 240 to 70, then out to 200.
                float come = Seg(p, 0.3f, 0.55f), back = Seg(p, 0.55f, 0.75f);
                Put(rival, Lerp(240f, 70f, come) + back * 130f, Ground + MathF.Sin(back * MathF.PI) * 40f, color: rivalColor);
                Put(hero, -150f, Ground, color: heroColor);
                break;
            case "reset_territory":
                Put(tree, 70f, Ground + 30f, 1.3f, color: Color.Lerp(rivalColor, treeColor, Seg(p, 0.4f, 0.55f)));
                Put(hero, -130f, Ground, color: heroColor);
                Wave(70f, Ground + 30f, p, 0.3f, 0.6f, 2.2f, Color.white);
                break;
            case "shuffle":
                Shuffle(p);
                break;
            case "sniff":
                Put(hero, Lerp(-200f, 160f, Seg(p, 0f, 0.8f)), Ground + Hop(p, 4f), color: heroColor);
                // Eight puffs a loop, each growing from 0.25 to 0.5 while fading out; the
                // remainder is taken before the subtraction.
                Put(prop, Lerp(-200f, 160f, Seg(p, 0f, 0.8f)) + 70f, Ground + 10f, 0.25f + 0.25f * (p * 8f % 1f), alpha: 1f - p * 8f % 1f, color: Color.white, sprite: 0);
                break;
            case "bone":
                float drop = Seg(p, 0f, 0.25f), fetch = Seg(p, 0.3f, 0.6f);
                Put(hero, Lerp(-220f, 60f, fetch) + Seg(p, 0.65f, 1f) * -200f, Ground + Hop(p, 6f), color: heroColor);
                // The bone drops and lies at x = 60 until the hero arrives at 0.6, then rides 70
                // above the ground. Its way back uses the same stretch and distance as the hero's,
                // which keeps it over the dog.
                var boneAt = p < 0.6f ? new Vector2(60f, Lerp(150f, Ground, drop)) : new Vector2(60f - Seg(p, 0.65f, 1f) * 200f, Ground + 70f);
                Put(prop, boneAt.X, boneAt.Y, 0.7f, color: Color.FromBytes(0xF4, 0xE7, 0xC8), sprite: 2);
                break;
            default:
                Put(hero, 0f, Ground + Hop(p, 30f), color: heroColor);
                break;
        }
    }

    private void Bark(float p, string id)
    {
        bool super = id == "super_bark";
        Put(hero, -130f, Ground, color: heroColor);
        float run = Seg(p, 0.35f, 0.7f);
        Put(rival, Lerp(-10f, super ? 260f : 200f, run), Ground + MathF.Sin(run * MathF.PI) * 30f, color: rivalColor);
        var color = id switch
        {
            "super_bark" => Color.FromBytes(0xED, 0x45, 0x38),
            "pee_bark" => Color.FromBytes(0xFA, 0xD6, 0x29),
            _ => Color.FromBytes(0xFF, 0x9E, 0x2E),
        };
        // The ring sets out at 0.25, before the rival starts to run at 0.35, so the bark reads as
        // the cause.
        Wave(-100f, Ground + 20f, p, 0.25f, 0.6f, super ? 3.4f : 2.2f, color);
        if (id == "pee_bark") Put(prop, -10f, Ground - 30f, 0.9f * Seg(p, 0.4f, 0.6f), color: color, sprite: 0);
    }

    private void StarPower(float p)
    {
        float x = Lerp(-250f, 250f, Seg(p, 0.05f, 0.7f));
        Put(hero, x, Ground + Hop(p, 10f), 1.2f, color: Color.Lerp(heroColor, Color.FromBytes(0xFF, 0xE0, 0x3A), 0.5f + 0.5f * MathF.Sin(p * 40f)));
        // At 0.38 the hero has reached about x = 4, just short of the rival at 40; a change to
        // either run must keep them meeting.
        float hit = Seg(p, 0.38f, 0.7f);
        Put(rival, 40f + hit * 160f, Ground + MathF.Sin(hit * MathF.PI) * 110f, color: rivalColor);
        Put(prop, x - 80f, Ground + 20f, alpha: p < 0.7f ? 1f : 0f, color: Color.FromBytes(0xFF, 0xE0, 0x3A), sprite: 1);
    }

    private void Poo(float p, bool super)
    {
        Put(hero, Lerp(-40f, -250f, Seg(p, 0.15f, 0.4f)), Ground + Hop(p, 5f), color: heroColor);
        Put(prop, -20f, Ground - 20f, Seg(p, 0.1f, 0.18f) * (super ? 0.8f : 0.6f), color: Color.FromBytes(0x7A, 0x4E, 0x2D), sprite: 4);
        float walk = Seg(p, 0.3f, 0.6f);
        // The rival shakes up to 8 units either way only after its walk has ended at the poo.
        float shake = p > 0.6f && p < 0.9f ? MathF.Sin(p * 90f) * 8f : 0f;
        Put(rival, Lerp(250f, 10f, walk) + shake, Ground, color: rivalColor);
        if (p > 0.6f && p < 0.9f) Put(ring, 10f, Ground + 80f, 0.7f, color: Color.FromBytes(0xFF, 0xE0, 0x3A));
        if (super) Put(tree, 130f, Ground + 30f, 1.2f, color: Color.Lerp(treeColor, heroColor, Seg(p, 0.2f, 0.3f)));
    }

    private void Shuffle(float p)
    {
        Put(hero, -200f, Ground, color: heroColor);
        // Each box moves to a place another one leaves, so all three places are filled again at
        // the end. Boxes beyond the third stay hidden.
        float[] from = [-60f, 60f, 180f], to = [180f, -60f, 60f];
        float move = Seg(p, 0.3f, 0.6f);
        for (int i = 0; i < boxes.Length && i < from.Length; i++)
        {
            var box = boxes[i];
            Put(box, Lerp(from[i], to[i], move), Ground + 10f + MathF.Sin(move * MathF.PI) * 90f, 0.8f);
        }
        Wave(-200f, Ground + 20f, p, 0.1f, 0.35f, 1.5f, Color.FromBytes(0xF2, 0x73, 0xB3));
    }

    // ---- Posing.

    private void Reset()
    {
        Off(hero);
        Off(rival);
        Off(tree);
        Off(fountain);
        Off(prop);
        Off(ring);
        Off(barA);
        Off(barB);
        foreach (var box in boxes) Off(box);
    }

    private static void Off(Graphic? g)
    {
        if (g != null && g.sceneObject.activeSelf) g.sceneObject.SetActive(false);
    }

    /// <summary>
    /// The alpha multiplies the colour's own. A sprite index of -1, or one outside props, leaves
    /// the image's present sprite, so scenes sharing the prop must name theirs.
    /// </summary>
    private void Put(Image? image, float x, float y, float scale = 1f, float alpha = 1f, Color? color = null, int sprite = -1)
    {
        if (image == null) return;
        image.sceneObject.SetActive(true);
        image.rectTransform.anchoredPosition = new Vector2(x, y);
        image.rectTransform.localScale = new Vector3(scale, scale, 1f);
        var c = color ?? Color.white;
        c.a *= alpha;
        image.color = c;
        if (sprite >= 0 && sprite < props.Length) image.sprite = props[sprite];
    }

    /// <summary>A ring spreading from a point between two moments of the loop, fading as it grows.</summary>
    private void Wave(float x, float y, float p, float from, float to, float size, Color color)
    {
        // Outside its stretch the ring is left as Reset had it, hidden.
        if (p < from || p > to) return;
        float t = Seg(p, from, to);
        Put(ring, x, y, 0.3f + t * size, 1f - t, color);
    }

    private static void Bar(Image? bar, float x, float fill, Color color)
    {
        if (bar == null) return;
        bar.sceneObject.SetActive(true);
        bar.rectTransform.anchoredPosition = new Vector2(x, Ground + 110f);
        bar.color = color;
        bar.fillAmount = Math.Clamp(fill, 0f, 1f);
    }

    /// <summary>
    /// Holds at 0 before the stretch and at 1 after it: Seg(0.275, 0.1, 0.45) is 0.5. The two ends
    /// must differ, or it divides by zero.
    /// </summary>
    private static float Seg(float p, float from, float to) => Math.Clamp((p - from) / (to - from), 0f, 1f);

    private static float Lerp(float a, float b, float t) => a + (b - a) * t;

    /// <summary>
    /// Eight hops a loop, touching the ground at both 0 and 1, so the loop joins without a jerk.
    /// </summary>
    private static float Hop(float p, float height) => MathF.Abs(MathF.Sin(p * MathF.PI * 8f)) * height;
}
