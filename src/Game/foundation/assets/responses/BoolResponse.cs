/// <summary>The response of a bool-event listener.</summary>
public class BoolResponse : Response<bool>
{
}
