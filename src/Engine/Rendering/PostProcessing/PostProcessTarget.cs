namespace Engine;

/// <summary>A picture a post-process pass reads or writes (the frame, its destination, or a temporary texture).</summary>
public readonly record struct PostProcessTarget(int id);
