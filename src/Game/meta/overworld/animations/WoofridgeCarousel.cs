/*
 * Turns the whole carousel by frame time in Update, while Start launches a chain of tweens for
 * each dog, every ride starting the next when it ends. Switching the component off stops the
 * turning but not the rides.
 */
using System.Numerics;
using Engine;

namespace World.Animations;

/// <summary>The carousel: it turns on its own axes while its four dogs ride up and down for ever.</summary>
public class WoofridgeCarousel : Animation
{
    public const float LowY = 0.28f;
    public const float HighY = 0.9f;

    public Vector3 rotate = Vector3.UnitY;
    public float rotateSpeed = 30f;
    public float upAndDownSpeed = 1f;
    public CarouselDog dogA = new();
    public CarouselDog dogB = new();
    public CarouselDog dogC = new();
    public CarouselDog dogD = new();

    protected override void Start()
    {
        foreach (var dog in new[] { dogA, dogB, dogC, dogD }) Ride(dog);
    }

    protected override void Update() => transform.Rotate(rotate * (rotateSpeed * Time.deltaTime));

    private void Ride(CarouselDog rider)
    {
        var dog = rider.dog;
        if (dog == null) return;
        // currentPosition is the end being left, not the target: Up sends the dog down to 0.28,
        // and the flip on arrival then sends it back up to 0.9.
        float y = rider.currentPosition == CarouselDog.CarouselPosition.Up ? LowY : HighY;
        dog.transform.DOLocalMoveY(y, upAndDownSpeed).SetEase(Ease.Linear).SetLink(dog)
            .OnComplete(() =>
            {
                rider.currentPosition = rider.currentPosition == CarouselDog.CarouselPosition.Up
                    ? CarouselDog.CarouselPosition.Down
                    : CarouselDog.CarouselPosition.Up;
                Ride(rider);
            });
    }
}
