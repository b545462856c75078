/// <summary>Every enabled dog.</summary>
public class PlayerControlRunTimeSet : RuntimeSet<PlayerControl>
{
}
