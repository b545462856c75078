/*
 * Subscribes to the static EngineLog.Logged when built and unsubscribes in Dispose, so hold it
 * with "using" or it keeps collecting.
 */
using Engine;

namespace Game.Tests.Foundation.Utility;

/// <summary>Collects engine log lines while alive.</summary>
internal sealed class LogCapture : IDisposable
{
    public readonly List<(LogLevel level, string text)> Lines = new();

    public LogCapture() => EngineLog.Logged += OnLogged;

    private void OnLogged(LogLevel level, string text) => Lines.Add((level, text));

    public void Dispose() => EngineLog.Logged -= OnLogged;
}
