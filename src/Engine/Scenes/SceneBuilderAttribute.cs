namespace Engine;

/// <summary>Marks a static method <c>void Build(Scene scene)</c> that lays out the named scene.</summary>
[AttributeUsage(AttributeTargets.Method, AllowMultiple = true)]
public sealed class SceneBuilderAttribute(string sceneName) : Attribute
{
    public string SceneName { get; } = sceneName;
}
