using System.Runtime.CompilerServices;

namespace Engine;

/// <summary>A queued scene load or unload; awaitable, and yieldable from a coroutine.</summary>
public sealed class SceneOperation : IYieldInstruction
{
    private readonly TaskCompletionSource _done = new(TaskCreationOptions.RunContinuationsAsynchronously);

    internal SceneOperation(string sceneName, LoadSceneMode mode, bool unload)
    {
        SceneName = sceneName;
        Mode = mode;
        Unload = unload;
    }

    public string SceneName { get; }
    public LoadSceneMode Mode { get; }
    internal bool Unload { get; }
    public bool isDone { get; private set; }
    /// <summary>0 while queued, 1 when done (builders run in one go).</summary>
    public float progress => isDone ? 1f : 0f;
    public event Action<SceneOperation>? completed;
    public Task Task => _done.Task;

    internal void Complete()
    {
        isDone = true;
        completed?.Invoke(this);
        _done.TrySetResult();
    }

    public TaskAwaiter GetAwaiter() => _done.Task.GetAwaiter();
    bool IYieldInstruction.KeepWaiting => !isDone;
}
