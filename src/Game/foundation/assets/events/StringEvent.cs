/// <summary>An event carrying a text.</summary>
public class StringEvent : BaseGameEvent<string>
{
}
