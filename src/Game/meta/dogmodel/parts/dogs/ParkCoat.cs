using Engine;

namespace DogModel;

/// <summary>
/// How a park dyes the dogs that live there: the coat is drawn towards <paramref name="Tint"/> by
/// <paramref name="Amount"/> (keeping light coats light and dark ones dark), markings may take their own colour,
/// and the collar, tag and eyes follow the park's theme.
/// </summary>
internal sealed record ParkCoat(Color Tint, float Amount, Color Collar, Color Tag, Color? Markings = null, Color? Eyes = null);
