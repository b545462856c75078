namespace Engine;

/// <summary>The effects a volume can apply, at most one of each type, in the order they are applied.</summary>
public sealed class PostProcessProfile
{
    private readonly List<PostProcessEffect> _effects = new();

    public IReadOnlyList<PostProcessEffect> effects => _effects;

    /// <summary>The profile's effect of type T, added at the end when it has none.</summary>
    public T Add<T>() where T : PostProcessEffect, new()
    {
        if (TryGet<T>(out var existing)) return existing;
        var effect = new T();
        _effects.Add(effect);
        return effect;
    }

    public bool TryGet<T>(out T effect) where T : PostProcessEffect
    {
        foreach (var e in _effects)
            if (e is T t)
            {
                effect = t;
                return true;
            }
        effect = null!;
        return false;
    }

    public bool Has<T>() where T : PostProcessEffect => TryGet<T>(out _);
}
