namespace Engine;

/// <summary>The picture on a billboard particle (drawn procedurally by the back end; UI particles use dot and square).</summary>
public enum ParticleSprite { SoftDot, Disc, Square, Star, Ring }
