using System.Numerics;
using Engine;

namespace World.Animations;

/// <summary>
/// A vehicle driving laps round four corners: a leg of <see cref="speed"/> seconds to each corner in turn, turning by
/// <see cref="Turn"/> degrees at each as the next leg starts. The laps are tweens, so they run on while the prop is
/// switched off.
/// </summary>
public abstract class LapDriver : Animation
{
    public enum Direction
    {
        Down = 0,
        Left = 1,
        Up = 2,
        Right = 3,
    }

    public float speed = 3f;
    public float rotateSpeed = 0.5f;
    public Direction nextDirection = Direction.Down;
    public Vector3[] positions = [];

    protected abstract float Turn { get; }

    protected override void Start() => Drive();

    private void Drive()
    {
        if (positions.Length == 0) return;
        transform.DOLocalMove(positions[(int)nextDirection % positions.Length], speed).SetEase(Ease.Linear).SetLink(sceneObject)
            .OnComplete(() =>
            {
                nextDirection = (Direction)(((int)nextDirection + 1) % 4);
                var e = transform.localEulerAngles;
                transform.DOLocalRotate(new Vector3(e.X, e.Y + Turn, e.Z), rotateSpeed, RotateMode.FastBeyond360).SetLink(sceneObject);
                Drive();
            });
    }
}
