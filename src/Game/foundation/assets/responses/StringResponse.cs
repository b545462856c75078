/// <summary>The response of a string-event listener.</summary>
public class StringResponse : Response<string>
{
}
