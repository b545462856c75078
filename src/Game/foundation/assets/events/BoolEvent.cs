/// <summary>An event carrying a bool.</summary>
public class BoolEvent : BaseGameEvent<bool>
{
}
