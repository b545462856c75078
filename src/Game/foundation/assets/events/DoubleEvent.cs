/// <summary>An event carrying a time on the network clock, in seconds.</summary>
public class DoubleEvent : BaseGameEvent<double>
{
}
