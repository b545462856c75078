using Net;

/// <summary>The bone of the bone event. Stand-in: the bone area completes it.</summary>
public class Bone : NetworkComponent
{
}
