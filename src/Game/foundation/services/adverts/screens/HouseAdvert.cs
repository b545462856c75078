using Engine;

namespace Advertisements;

/// <summary>One of the game's own adverts: a headline, a line under it, and its colours.</summary>
public sealed record HouseAdvert(string Title, string Body, string Banner, Color Background, Color Accent);
