namespace Engine;

/// <summary>One laid-out line: a range of the string and its width in canvas units.</summary>
public readonly record struct TextLine(int Start, int Length, float Width);
