/// <summary>The response of a double-event listener.</summary>
public class DoubleResponse : Response<double>
{
}
