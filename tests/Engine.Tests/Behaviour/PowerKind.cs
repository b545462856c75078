namespace Engine.Tests.Behaviour;

/// <summary>An enum argument for task binding tests.</summary>
public enum PowerKind { Bark, Ghost, SuperPoo }
