using System.Collections;
using Engine;

namespace Screen.Gameplay.Elements;

/// <summary>One line of the event log: it waits, fades out over a second and goes.</summary>
public class Log : Component
{
    public const float FadeSeconds = 1f;

    public Text? text;
    /// <summary>The glass behind the words, if any: it fades with them.</summary>
    public Image? backing;
    [NonSerialized] private Coroutine? _disappear;

    /// <summary>Starts the line's end anew: after the wait, the fade, then the line is destroyed.</summary>
    public void Disappear(float secondsToWait)
    {
        if (_disappear != null) StopCoroutine(_disappear);
        _disappear = StartCoroutine(FadeAway(secondsToWait));
    }

    private IEnumerator FadeAway(float secondsToWait)
    {
        if (secondsToWait > 0f) yield return new WaitForSeconds(secondsToWait);
        if (text != null)
        {
            var from = text.color;
            var to = from.WithAlpha(0f);
            float backingAlpha = backing != null ? backing.color.a : 0f;
            for (float t = 0f; t < FadeSeconds; t += Time.deltaTime)
            {
                float k = t / FadeSeconds;
                text.color = Color.Lerp(from, to, k);
                if (backing != null) backing.color = backing.color.WithAlpha(backingAlpha * (1f - k));
                yield return null;
            }
        }
        Destroy(sceneObject);
    }
}
