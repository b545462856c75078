namespace Engine;

/// <summary>A stretch of a text's shown characters in one style: its own colour (or the text's when it has none), bold or not.</summary>
public readonly record struct TextRun(int Start, int Length, Color? Color, bool Bold);
