using Engine;

namespace World.Animations;

/// <summary>Monster's carriage, driving laps and turning right at each corner.</summary>
public class MonsterWorldCarriage : LapDriver
{
    public MonsterWorldCarriage() => positions = [new(-8f, 1f, 8f), new(7.5f, 1f, 8f), new(7.5f, 1f, -8f), new(-8f, 1f, -8f)];

    protected override float Turn => 90f;
}
