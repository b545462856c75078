using Engine;

/// <summary>A dog's colours: its fur, the lighter or darker patches (snout, paws, ear tips) and its nose.</summary>
internal readonly record struct DogCoat(Color Fur, Color Patch, Color Ear)
{
    public static readonly Color Nose = new(0.1f, 0.08f, 0.08f);

    /// <summary>The coats dogs are drawn in; a dog id always picks the same one.</summary>
    public static readonly DogCoat[] All =
    [
        new(new Color(0.85f, 0.6f, 0.32f), new Color(0.98f, 0.93f, 0.84f), new Color(0.5f, 0.3f, 0.16f)),
        new(new Color(0.95f, 0.93f, 0.9f), new Color(0.99f, 0.98f, 0.96f), new Color(0.25f, 0.22f, 0.2f)),
        new(new Color(0.3f, 0.24f, 0.2f), new Color(0.8f, 0.62f, 0.4f), new Color(0.2f, 0.16f, 0.13f)),
        new(new Color(0.62f, 0.62f, 0.66f), new Color(0.92f, 0.92f, 0.94f), new Color(0.4f, 0.4f, 0.44f)),
        new(new Color(0.93f, 0.78f, 0.5f), new Color(1f, 0.95f, 0.82f), new Color(0.78f, 0.58f, 0.32f)),
        new(new Color(0.16f, 0.15f, 0.16f), new Color(0.85f, 0.85f, 0.85f), new Color(0.1f, 0.1f, 0.1f)),
    ];

    /// <summary>The same coat for the same id on every client (no shared random draw needed).</summary>
    public static DogCoat For(string? id)
    {
        if (string.IsNullOrEmpty(id)) return All[0];
        uint h = 2166136261;
        foreach (char c in id) h = (h ^ c) * 16777619;
        return All[(int)(h % (uint)All.Length)];
    }
}
