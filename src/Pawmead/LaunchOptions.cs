namespace Pawmead;

/// <summary>What the command line asked for.</summary>
internal sealed record LaunchOptions(bool Headless, int? Frames, string? Screenshot, string? DataFolder, bool Help);
