namespace Engine;

/// <summary>
/// How the back end draws each particle: a flat sprite facing the camera, a small tumbling cube, or a tumbling
/// flat chip (confetti, petals, leaves).
/// </summary>
public enum ParticleRenderMode { Billboard, Cube, Chip }
