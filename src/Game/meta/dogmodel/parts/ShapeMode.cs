namespace DogModel;

/// <summary>How a part's shape sits with the dog's own part on the same bone.</summary>
public enum ShapeMode
{
    /// <summary>A dog's own part.</summary>
    Own,
    /// <summary>Worn over the dog's own part and stretched to it: drawn in the unit box (-1..1) of that part's bounds.</summary>
    Overlay,
    /// <summary>Worn over the dog's own part as it is (a bow on a tail).</summary>
    Attach,
    /// <summary>Shown instead of the dog's own part (a dinosaur tail).</summary>
    Replace,
}
