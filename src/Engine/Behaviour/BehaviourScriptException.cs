namespace Engine;

/// <summary>
/// A behaviour script that cannot be loaded: a syntax error, an unknown task or tree, or arguments that do
/// not fit the task. The message names the script and the line ("Bot.bt line 12: unknown task 'MoveTo_Randon'").
/// </summary>
public sealed class BehaviourScriptException : Exception
{
    public BehaviourScriptException(string scriptName, int line, string detail)
        : base(line > 0 ? $"{scriptName} line {line}: {detail}" : $"{scriptName}: {detail}")
    {
        ScriptName = scriptName;
        Line = line;
        Detail = detail;
    }

    public string ScriptName { get; }

    /// <summary>The 1-based line of the fault; 0 when it belongs to the whole script (no root tree).</summary>
    public int Line { get; }

    /// <summary>The message without the script name and line.</summary>
    public string Detail { get; }
}
