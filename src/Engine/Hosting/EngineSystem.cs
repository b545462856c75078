namespace Engine;

/// <summary>
/// A piece of the engine that runs at fixed points of every frame (physics, tweens, audio, rendering).
/// Hooks are called in the order the systems were added.
/// </summary>
public abstract class EngineSystem
{
    public EngineHost Host { get; internal set; } = null!;

    /// <summary>After queued scene loads, before Start and the physics steps.</summary>
    public virtual void FrameStart() { }
    /// <summary>After the components' FixedUpdate, once per physics step.</summary>
    public virtual void FixedStep(float dt) { }
    /// <summary>After every Update and the coroutines.</summary>
    public virtual void Update(float dt) { }
    /// <summary>After every LateUpdate.</summary>
    public virtual void LateUpdate(float dt) { }
    /// <summary>After the end-of-frame destroys: the frame's state is final (drawing happens here).</summary>
    public virtual void FrameEnd() { }
    public virtual void Dispose() { }
}
