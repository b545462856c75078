namespace Engine;

/// <summary>Alpha lays particles over the picture; additive brightens it (sparkles, glows, flashes).</summary>
public enum ParticleBlend { Alpha, Additive }
