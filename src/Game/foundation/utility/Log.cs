using Engine;

/// <summary>The game's logging wrapper over the engine log.</summary>
public static class Log
{
    /// <summary>A detail for Player.log; the console keeps to progress, warnings and errors.</summary>
    public static void Out(object? message) => EngineLog.Detail(message);
    public static void Warning(object? message) => EngineLog.Warning(message);
    public static void Error(object? message) => EngineLog.Error(message);

    public static void Red(object? message) => EngineLog.Detail(Text(message).Red());
    public static void Green(object? message) => EngineLog.Detail(Text(message).Green());
    public static void Blue(object? message) => EngineLog.Detail(Text(message).Blue());
    public static void Yellow(object? message) => EngineLog.Info(Text(message).Yellow());
    public static void Cyan(object? message) => EngineLog.Info(Text(message).Cyan());
    public static void Magenta(object? message) => EngineLog.Info(Text(message).Magenta());

    private static string Text(object? message) => message?.ToString() ?? "Null";
}
