using Engine;

/// <summary>A drawn icon as a resource, so the menus find park, acquisition and trophy icons by their path under "Textures/".</summary>
public sealed class IconAsset : DataAsset
{
    public Sprite? sprite;

    /// <summary>The sprite of an icon resource; null for none, or for a resource that is not an icon.</summary>
    public static Sprite? SpriteOf(EngineObject? icon) => icon is IconAsset asset && asset != null ? asset.sprite : null;
}
