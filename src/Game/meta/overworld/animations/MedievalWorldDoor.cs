using System.Numerics;
using Engine;

namespace World.Animations;

/// <summary>Medieval's gate, swinging open and shut for ever once it has started.</summary>
public class MedievalWorldDoor : Animation
{
    public float openSpeed = 1f;

    protected override void Start() => Swing();

    private void Swing()
        => Tween.Sequence()
            .Append(transform.DORotate(new Vector3(0f, 90f, 0f), openSpeed).SetEase(Ease.Linear))
            .Append(transform.DORotate(Vector3.Zero, openSpeed).SetEase(Ease.Linear))
            .AppendCallback(Swing)
            .SetLink(sceneObject);
}
