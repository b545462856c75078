/// <summary>Every enabled spawn point.</summary>
public class SpawnPointsRunTimeSet : RuntimeSet<SpawnPoint>
{
}
