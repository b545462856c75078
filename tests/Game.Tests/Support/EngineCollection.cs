namespace Game.Tests.Support;

/// <summary>Tests that run an engine host share the engine's static state, so they run one at a time.</summary>
[CollectionDefinition("Engine", DisableParallelization = true)]
public sealed class EngineCollection;
