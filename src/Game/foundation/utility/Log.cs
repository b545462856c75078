using Engine;

/// <summary>The game's logging wrapper over the engine log.</summary>
public static class Log
{
    public static void Out(object? message) => EngineLog.Info(message);
    public static void Warning(object? message) => EngineLog.Warning(message);
    public static void Error(object? message) => EngineLog.Error(message);

    public static void Red(object? message) => EngineLog.Info(Text(message).Red());
    public static void Green(object? message) => EngineLog.Info(Text(message).Green());
    public static void Blue(object? message) => EngineLog.Info(Text(message).Blue());
    public static void Yellow(object? message) => EngineLog.Info(Text(message).Yellow());
    public static void Cyan(object? message) => EngineLog.Info(Text(message).Cyan());
    public static void Magenta(object? message) => EngineLog.Info(Text(message).Magenta());

    private static string Text(object? message) => message?.ToString() ?? "Null";
}
