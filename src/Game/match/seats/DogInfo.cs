using System.Numerics;
using Engine;
using Net;

/// <summary>
/// What the round and the seats read of a dog: its player id (its view id), whether it is a bot, its
/// nick name, and how it is placed. Each answer is the dog's own member; the round reads them here so
/// that it names one place.
/// </summary>
public static class DogInfo
{
    public static int Id(PlayerControl dog) => dog.Id;

    public static bool IsBot(PlayerControl dog) => dog.IsBot();

    public static bool IsHuman(PlayerControl dog) => dog.IsHuman();

    public static string NickName(PlayerControl dog) => dog.NickName;

    public static bool IsMine(PlayerControl dog) => dog.IsMine;

    /// <summary>Places the dog locally, its path target and model with it (the dog's own "SetPosition").</summary>
    public static void SetPosition(PlayerControl dog, Vector3 position, float eulerX, float eulerY, float eulerZ) =>
        dog.SetPosition(position, eulerX, eulerY, eulerZ);
}
