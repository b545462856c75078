using System.Numerics;
using Engine;

namespace Customization;

/// <summary>
/// Lets the player see their own dog under a tree: while it stands within the crown's reach (peeing in the
/// tree's ring, where the camera looks at it through the leaves), the tree's model fades to a veil, and it
/// comes back once the dog walks on. Other dogs change nothing.
/// </summary>
public class CanopyFade : Component
{
    /// <summary>Ground distance from the trunk within which the crown hides a dog from the camera.</summary>
    public const float Reach = 3.2f;
    /// <summary>How much of the tree stays while the dog is under it.</summary>
    public const float Veil = 0.35f;
    /// <summary>Quick enough to follow the dog, slow enough not to flicker at the edge.</summary>
    public const float FadePerSecond = 4f;

    [NonSerialized] private MeshRenderer[] _parts = [];
    [NonSerialized] private float _alpha = 1f;

    protected override void Start() => _parts = GetComponentsInChildren<MeshRenderer>(true);

    protected override void Update()
    {
        var dog = GameManager.Instance?.localHumanDog;
        var offset = dog != null ? dog.transform.position - transform.position : new Vector3(float.MaxValue, 0f, 0f);
        float target = new Vector2(offset.X, offset.Z).Length() < Reach ? Veil : 1f;
        if (_alpha >= 1f && target >= 1f) return;
        _alpha = Mathf.MoveTowards(_alpha, target, FadePerSecond * Time.deltaTime);
        // Every frame while faded: the owner's colours are put on afresh when the tree changes hands.
        foreach (var part in _parts)
        {
            if (part == null) continue;
            var material = part.material;
            var color = material.color;
            color.a = _alpha;
            material.color = color;
        }
    }
}
