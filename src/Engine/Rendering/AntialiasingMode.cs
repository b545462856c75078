namespace Engine;

/// <summary>How a camera smooths the stair-steps on edges.</summary>
public enum AntialiasingMode { None, FastApproximate }
