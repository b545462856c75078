using Engine;

namespace World.Animations;

/// <summary>One of the carousel's dogs and where its ride goes next.</summary>
public class CarouselDog
{
    public enum CarouselPosition
    {
        Up = 0,
        Down = 1,
    }

    public SceneObject? dog;
    public CarouselPosition currentPosition = CarouselPosition.Up;
}
