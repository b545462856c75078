namespace Engine;

/// <summary>The property values one shader's passes are drawn with (floats by property id; a pass sets only a few).</summary>
public sealed class PropertySheet
{
    private readonly List<(int id, float value)> _floats = new(4);

    public PropertySheet(PostProcessShader shader) => this.shader = shader;

    public PostProcessShader shader { get; }

    public int floatCount => _floats.Count;

    /// <summary>The property id and value at an index below <see cref="floatCount"/> (the back end walks them without allocating).</summary>
    public (int id, float value) GetFloatAt(int index) => _floats[index];

    public void SetFloat(int id, float value)
    {
        for (int i = 0; i < _floats.Count; i++)
            if (_floats[i].id == id)
            {
                _floats[i] = (id, value);
                return;
            }
        _floats.Add((id, value));
    }

    public float GetFloat(int id)
    {
        foreach (var (key, value) in _floats)
            if (key == id) return value;
        return 0f;
    }
}
