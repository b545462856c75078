/// <summary>An event whose payload is whatever the raiser passes: nothing, a boxed player number, a dog or a room player.</summary>
public class GameEvent : BaseGameEvent<object?>
{
}
