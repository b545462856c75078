using System.Collections;
using Engine;

namespace Screen.BoneScreen.Elements;

/// <summary>
/// The bone event's title: it pops in, runs its palette along the letters (one letter every 0.025 s, the palette
/// moving on by one colour each pass) and shrinks away after 5 s.
/// </summary>
public class Title : Component
{
    public const string Word = "gameplay.bone_event.bone.label";

    private static readonly WaitForSeconds WaitForText = new(0.25f);
    private static readonly WaitForSeconds WaitPerLetter = new(0.025f);

    public Text? text;
    public Color[] colors = [Color.white];
    public int offset;

    /// <summary>The title waits hidden for this: a bone screen opened only for its timer shows no title.</summary>
    public void Init()
    {
        sceneObject.SetActive(true);
        if (text != null) text.text = Localization.Translator.GetWord(Word);
        StartCoroutine(ShiftColors());
        var t = transform;
        t.localScale = System.Numerics.Vector3.Zero;
        t.DOScale(1f, 1f).SetEase(Ease.OutBack);
        Tween.Sequence()
            .Append(t.DOScale(0f, 1f).SetEase(Ease.InBack))
            .AppendCallback(() => sceneObject.SetActive(false))
            .SetDelay(5f);
    }

    /// <summary>Its pop and shrink end where they stand, with no callback; its colours stop with the hidden screen.</summary>
    public void Stop() => Tween.Kill(transform);

    /// <summary>Hidden, worded and coloured as the template's title; a colour list of the letters is kept, emptied.</summary>
    public void ResetTo(Title fresh)
    {
        sceneObject.SetActive(fresh.sceneObject.activeSelf);
        offset = fresh.offset;
        transform.localScale = fresh.transform.localScale;
        if (text == null || fresh.text == null) return;
        text.text = fresh.text.text;
        if (fresh.text.characterColors is { } given) text.characterColors = (Color?[])given.Clone();
        // An empty entry shows the letter's own colour, as no list does.
        else if (text.characterColors is { } perChar) Array.Clear(perChar);
    }

    private IEnumerator ShiftColors()
    {
        int c = 0;
        while (true)
        {
            if (text == null || colors.Length == 0) yield break;
            string shown = text.GetShownText(out _);
            int count = shown.Length;
            if (count == 0)
            {
                yield return WaitForText;
                continue;
            }
            var perChar = text.characterColors;
            if (perChar == null || perChar.Length != count) text.characterColors = perChar = new Color?[count];
            if (c >= count) c = 0;
            if (!char.IsWhiteSpace(shown[c])) perChar[c] = colors[(c + offset) % colors.Length];
            c = (c + 1) % count;
            if (c == count - 1) offset++;
            yield return WaitPerLetter;
        }
    }
}
