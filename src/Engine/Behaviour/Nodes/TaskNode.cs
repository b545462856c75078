namespace Engine;

/// <summary>
/// A leaf that calls a bound task. A bool task finishes in the call; a task that returns nothing finishes
/// when it tells <see cref="BehaviourTask.Current"/>, and otherwise stays running. A task that throws is
/// logged with its name and line, and counts as a failure: one broken task must not stop the bot.
/// </summary>
internal sealed class TaskNode : BehaviourNode
{
    private readonly Func<bool>? _check;
    private readonly Action? _action;
    private readonly BehaviourTask _handle;
    private readonly string _where;
    private bool _starting;

    public TaskNode(string name, string where, Func<bool>? check, Action? action)
    {
        _handle = new BehaviourTask(name);
        _where = where;
        _check = check;
        _action = action;
    }

    protected override void Start() => _starting = true;

    protected override BehaviourStatus Run()
    {
        var previous = _handle.Enter(_starting);
        _starting = false;
        try
        {
            if (_check != null) return _check() ? BehaviourStatus.Success : BehaviourStatus.Failure;
            _action!();
            return _handle.Result;
        }
        catch (Exception e)
        {
            EngineLog.Exception(e, $"Behaviour task '{_handle.Name}' failed ({_where})");
            return BehaviourStatus.Failure;
        }
        finally
        {
            _handle.Leave(previous);
        }
    }
}
