/// <summary>The response of a int-event listener.</summary>
public class IntResponse : Response<int>
{
}
