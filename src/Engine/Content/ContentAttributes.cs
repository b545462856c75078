namespace Engine;

/// <summary>
/// Marks a static method <c>SceneObject Build()</c> that builds the template found at a resource path
/// (a screen, an effect, a level prop). The engine builds it once; instances are copies.
/// </summary>
[AttributeUsage(AttributeTargets.Method, AllowMultiple = true)]
public sealed class TemplateAttribute(string path) : Attribute
{
    public string Path { get; } = path;
}

/// <summary>Marks a static method <c>DataAsset Create()</c> that makes the data asset at a resource path.</summary>
[AttributeUsage(AttributeTargets.Method, AllowMultiple = true)]
public sealed class AssetAttribute(string path) : Attribute
{
    public string Path { get; } = path;
}
