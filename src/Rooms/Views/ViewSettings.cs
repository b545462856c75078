namespace Rooms.Views;

/// <summary>What the game declares about one view; every client declares the same for the same object.</summary>
public readonly record struct ViewSettings(OwnershipOption Ownership = OwnershipOption.Fixed, StreamMode Stream = StreamMode.Off);
