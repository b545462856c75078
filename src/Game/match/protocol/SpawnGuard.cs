namespace Net;

/// <summary>
/// The master creates "CreatePoo" and "CreateBone" objects from a path that any client sends. It creates
/// only the templates these calls exist for; anything else is logged and dropped, so a client cannot
/// make every client build an arbitrary resource.
/// </summary>
public static class SpawnGuard
{
    /// <summary>True for the poo and super poo templates; otherwise logs the refusal.</summary>
    public static bool AcceptsPoo(string? path, int senderActor = 0) =>
        path is NetworkPaths.Poo or NetworkPaths.SuperPoo || Refuse(RemoteCalls.CreatePoo, path, senderActor);

    /// <summary>True for the bone template; otherwise logs the refusal.</summary>
    public static bool AcceptsBone(string? path, int senderActor = 0) =>
        path == NetworkPaths.Bone || Refuse(RemoteCalls.CreateBone, path, senderActor);

    private static bool Refuse(string call, string? path, int senderActor)
    {
        Log.Warning($"Net: \"{call}\" from player {senderActor} names '{path}', which it may not create; dropped");
        return false;
    }
}
