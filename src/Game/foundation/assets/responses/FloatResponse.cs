/// <summary>The response of a float-event listener.</summary>
public class FloatResponse : Response<float>
{
}
