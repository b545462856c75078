namespace Pawmead;

/// <summary>
/// An exit asked for by the game itself (a headless run that has written its round result): the frame
/// loop stops at the end of the frame and the process ends with the code given.
/// </summary>
internal static class GameExit
{
    public static int? Code { get; private set; }

    /// <summary>The first request wins: a failure reported after a success (or the other way) changes nothing.</summary>
    public static void Request(int code) => Code ??= code;
}
