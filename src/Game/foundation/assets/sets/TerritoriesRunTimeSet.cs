/// <summary>Every enabled tree.</summary>
public class TerritoriesRunTimeSet : RuntimeSet<Territory>
{
}
