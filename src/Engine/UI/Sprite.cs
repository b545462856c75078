namespace Engine;

/// <summary>
/// A picture made of shapes (the game draws its icons this way rather than from image files). An image showing it
/// scales the sprite's unit square to its rectangle. Sprites are shared and never change once made.
/// </summary>
public sealed class Sprite
{
    public Sprite(string name, params SpriteShape[] shapes)
    {
        this.name = name;
        Shapes = shapes;
    }

    public string name { get; }
    public IReadOnlyList<SpriteShape> Shapes { get; }

    public override string ToString() => name;
}
