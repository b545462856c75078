using System.Numerics;
using Engine;

namespace Screen.Gameplay.Elements;

/// <summary>The in-round event log: lines stacked under each other, newest on top, each fading after 10 s.</summary>
public class LoggingElement : Component
{
    public const float LineSeconds = 10f;

    public Log? logTemplate;
    public RectTransform? content;
    /// <summary>Distance between the tops of two lines, in canvas units.</summary>
    public float lineHeight = 36f;

    /// <summary>
    /// Behind each line: darker than the HUD's other glass, since the log sits over the park's light paths and tree
    /// rings, and the names on it are seat colours, some of them dark.
    /// </summary>
    public static readonly Color LineGlass = new(0.06f, 0.08f, 0.12f, 0.85f);

    /// <summary>Room left and right of the words on a line's glass.</summary>
    public const float BackingPadding = 24f;

    public Log? AddElement(string message)
    {
        if (logTemplate == null || content == null) return null;
        var line = Instantiate(logTemplate, content, false);
        line.sceneObject.SetActive(true);
        line.transform.SetSiblingIndex(0);
        if (line.text != null)
        {
            line.text.text = message;
            if (line.backing != null)
            {
                var rt = line.backing.rectTransform;
                rt.sizeDelta = new Vector2(line.text.preferredWidth + BackingPadding, rt.sizeDelta.Y);
            }
        }
        line.Disappear(LineSeconds);
        return line;
    }

    /// <summary>Every line goes now, the last first.</summary>
    public void RemoveAllElements()
    {
        if (content == null) return;
        for (int i = content.childCount - 1; i >= 0; i--)
        {
            var line = content.GetChild(i).sceneObject.GetComponent<Log>();
            if (line != null) line.Disappear(0f);
        }
    }

    // Lines close up as older ones go.
    protected override void LateUpdate()
    {
        if (content == null) return;
        for (int i = 0; i < content.childCount; i++)
        {
            if (content.GetChild(i) is RectTransform rt) rt.anchoredPosition = new Vector2(0f, -i * lineHeight);
        }
    }
}
