using Engine;

namespace Visuals;

/// <summary>The fountain's looks, hidden while the end of the round shows the ranking and shown again after.</summary>
public class Fountain : Component
{
    public void Show() => sceneObject.SetActive(true);
    public void Hide() => sceneObject.SetActive(false);
}
