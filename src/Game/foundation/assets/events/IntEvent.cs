/// <summary>An event carrying an int: a game state, a dog state, a tree number or a dog's network view id.</summary>
public class IntEvent : BaseGameEvent<int>
{
}
