namespace Corvane.Engine;

public enum LogLevel
{
    Info,
    Warning,
    Error,
}

/// <summary>The engine log; hosts listen to <see cref="World.Logged"/>. Safe from any thread.</summary>
public static class Log
{
    public static void Info(string message) => World.WriteLog(LogLevel.Info, message);

    public static void Warning(string message) => World.WriteLog(LogLevel.Warning, message);

    public static void Error(string message) => World.WriteLog(LogLevel.Error, message);

    public static void Exception(Exception exception) => Error(exception.ToString());
}
