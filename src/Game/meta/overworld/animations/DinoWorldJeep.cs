using Engine;

namespace World.Animations;

/// <summary>Dino's jeep, driving laps and turning left at each corner.</summary>
public class DinoWorldJeep : LapDriver
{
    public float rotateAmount = 90f;

    public DinoWorldJeep() => positions = [new(-9f, 1f, 10.5f), new(6.5f, 1f, 10.5f), new(6.5f, 1f, -5.5f), new(-9f, 1f, -5.5f)];

    protected override float Turn => -rotateAmount;
}
