/// <summary>An event carrying a float.</summary>
public class FloatEvent : BaseGameEvent<float>
{
}
