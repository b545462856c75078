namespace Net;

/// <summary>Resource paths of the objects created over the network, and of the bot brain made locally beside them.</summary>
public static class NetworkPaths
{
    /// <summary>Every dog, human (owned by its client) or bot (owned by the room).</summary>
    public const string Player = "Game/Objects/Player";

    /// <summary>The falling bone of the bone event, a room object.</summary>
    public const string BoneSpawner = "Game/Objects/BoneSpawner";

    /// <summary>The poo the poo powerup asks the master for.</summary>
    public const string Poo = "Game/Objects/Poo";

    /// <summary>The super poo, which also claims trees.</summary>
    public const string SuperPoo = "Game/Objects/SuperPoo";

    /// <summary>The bone the bone powerup asks the master for.</summary>
    public const string Bone = "Game/Objects/Bone";

    /// <summary>A bot's brain: a plain object made only on the client that controls the bot.</summary>
    public const string BotBrain = "Game/Controllers/Bot";

    // Cup arena hazards, room objects of the master.
    public const string Train = "Gameplay/Train";
    public const string Bush = "Gameplay/Bush";
    public const string Geyser = "Gameplay/Geyser";
    public const string Fireball = "Gameplay/Fireball";
}
