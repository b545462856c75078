using Engine;

namespace Screen.Utility;

/// <summary>An element shown and hidden by switching its object on and off (list rows of the round and cup screens build on it).</summary>
public class Showable : Component
{
    public void Show() => sceneObject.SetActive(true);

    public void Hide() => sceneObject.SetActive(false);
}
