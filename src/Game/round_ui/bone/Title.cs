using Engine;

namespace Screen.BoneScreen.Elements;

/// <summary>
/// The bone event's title: it pops in, runs its palette along the letters (one letter every 0.025 s, the palette
/// moving on by one colour each pass) and shrinks away after 5 s. Its pop, shrink and colours are its own, kept
/// with it, as it comes with every bone of a round.
/// </summary>
public class Title : Component
{
    public const string Word = "gameplay.bone_event.bone.label";

    private const float WaitForTextSeconds = 0.25f;
    private const float PerLetterSeconds = 0.025f;
    /// <summary>The pop and the shrink each take this long; the shrink begins <see cref="ShrinkAt"/> s after the start.</summary>
    private const float PopSeconds = 1f;
    private const float ShrinkAt = 5f;

    public Text? text;
    public Color[] colors = [Color.white];
    public int offset;

    // Seconds since the title started, or below zero when it does not pop or shrink; it eases from the frame after.
    [NonSerialized] private float _elapsed = -1f;
    [NonSerialized] private int _startFrame;
    [NonSerialized] private int _letter;
    [NonSerialized] private readonly ColourRun _run = new();

    /// <summary>
    /// Worded, with its letters' colour list, as its screen wakes: kept bone screens are built and woken as the round
    /// loads, while the title waits hidden, so a bone's title in play lays out no text and makes no list.
    /// </summary>
    public void Prepare()
    {
        if (text == null) return;
        text.text = Localization.Translator.GetWord(Word);
        int count = text.GetShownText(out _).Length;
        if (text.characterColors == null || text.characterColors.Length != count) text.characterColors = new Color?[count];
    }

    /// <summary>The title waits hidden for this: a bone screen opened only for its timer shows no title.</summary>
    public void Init()
    {
        sceneObject.SetActive(true);
        if (text != null) text.text = Localization.Translator.GetWord(Word);
        _letter = 0;
        _run.Begin(this);
        transform.localScale = System.Numerics.Vector3.Zero;
        _elapsed = 0f;
        _startFrame = Time.frameCount;
    }

    /// <summary>Its pop and shrink end where they stand; its colours stop with the hidden screen.</summary>
    public void Stop()
    {
        _elapsed = -1f;
        _run.Stop();
    }

    /// <summary>Pops in from nothing, stays, shrinks away and hides, as a scale tween of each would.</summary>
    protected override void Update()
    {
        if (_elapsed < 0f) return;
        if (Time.frameCount != _startFrame) _elapsed += Time.deltaTime;
        float size;
        if (_elapsed < PopSeconds) size = Easing.Evaluate(Ease.OutBack, _elapsed / PopSeconds);
        else if (_elapsed < ShrinkAt) size = 1f;
        else if (_elapsed < ShrinkAt + PopSeconds) size = 1f - Easing.Evaluate(Ease.InBack, (_elapsed - ShrinkAt) / PopSeconds);
        else
        {
            _elapsed = -1f;
            transform.localScale = System.Numerics.Vector3.Zero;
            sceneObject.SetActive(false);
            return;
        }
        transform.localScale = new System.Numerics.Vector3(size);
    }

    /// <summary>One letter on: the wait before the next, or none when there are no words or colours to run along.</summary>
    private float ShiftOnce()
    {
        if (text == null || colors.Length == 0) return 0f;
        string shown = text.GetShownText(out _);
        int count = shown.Length;
        if (count == 0) return WaitForTextSeconds;
        var perChar = text.characterColors;
        if (perChar == null || perChar.Length != count) text.characterColors = perChar = new Color?[count];
        if (_letter >= count) _letter = 0;
        if (!char.IsWhiteSpace(shown[_letter])) perChar[_letter] = colors[(_letter + offset) % colors.Length];
        _letter = (_letter + 1) % count;
        if (_letter == count - 1) offset++;
        return PerLetterSeconds;
    }

    /// <summary>The palette's run along the letters: a letter at once, then one each time its wait is over.</summary>
    private sealed class ColourRun : KeptWait
    {
        private double _next;

        public void Begin(Title title)
        {
            _next = 0;
            StartPolling(title);
        }

        protected override bool Poll()
        {
            if (Time.timeAsDouble < _next) return true;
            float wait = ((Title)Owner!).ShiftOnce();
            if (wait <= 0f) return false;
            _next = Time.timeAsDouble + wait;
            return true;
        }
    }

    /// <summary>Hidden and coloured as the template's title, worded as a new one's wake words it; a colour list of the letters is kept, emptied.</summary>
    public void ResetTo(Title fresh)
    {
        sceneObject.SetActive(fresh.sceneObject.activeSelf);
        _elapsed = -1f;
        offset = fresh.offset;
        transform.localScale = fresh.transform.localScale;
        if (text == null || fresh.text == null) return;
        if (fresh.text.characterColors is { } given) text.characterColors = (Color?[])given.Clone();
        // An empty entry shows the letter's own colour, as no list does.
        else if (text.characterColors is { } perChar) Array.Clear(perChar);
    }
}
