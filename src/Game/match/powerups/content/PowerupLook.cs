using Engine;

/// <summary>How one powerup presents itself: its id, its colour, the model a tree shows for it and its cooldown.</summary>
public sealed record PowerupLook(string Id, Color Color, TreeIconMeshes.Shape TreeIcon, float Cooldown)
{
    /// <summary>Localisation key of the name, "powerup.{id}.name".</summary>
    public string NameKey => $"powerup.{Id}.name";

    public string DescriptionKey => $"powerup.{Id}.description";
}
