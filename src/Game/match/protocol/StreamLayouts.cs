namespace Net;

/// <summary>
/// The order of the fields of each observed stream. The writer and the reader of a stream both follow
/// its layout; a field added on one side only would shift every later field.
/// </summary>
public static class StreamLayouts
{
    /// <summary>Each dog's bladder, written at every send: seat the water counts for, water, extra water.</summary>
    public static readonly (string Field, Type Type)[] Water =
    [
        ("waterPlayerNum", typeof(int)),
        ("waterAmount", typeof(float)),
        ("additionalWaterAmount", typeof(float)),
    ];

    /// <summary>
    /// Each tree's pee, written only when marked dirty and its pee seat is not -1. The owner is not in the
    /// stream: it travels only by "SetOwner" and "ResetPee".
    /// </summary>
    public static readonly (string Field, Type Type)[] Tree =
    [
        ("PeeOnTreePlayerID", typeof(int)),
        ("CurrentPeeAmount", typeof(float)),
    ];
}
