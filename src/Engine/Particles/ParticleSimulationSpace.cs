namespace Engine;

/// <summary>
/// Local: particles move with the system's object (a glow that follows a player's avatar). World: once born they stay where
/// they are when the object moves on (a trail of drops).
/// </summary>
public enum ParticleSimulationSpace { Local, World }
