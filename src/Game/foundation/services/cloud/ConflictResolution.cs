/*
 * A resolver's verdict on which of two diverged copies survives.
 */
namespace Cloud;

public enum ConflictResolution
{
    UseBase = 0,
    /// <summary>
    /// Only this answer drops the device's pending change.
    /// </summary>
    UseRemote = 1,
}
