namespace Carom.Engine;

public enum LogLevel
{
    Info,
    Error,
}

public interface ILog
{
    void Write(LogLevel level, string message);
}

public static class Log
{
    public static void Info(string message) => Runtime.Current.Platform.Log.Write(LogLevel.Info, message);

    public static void Error(string message) => Runtime.Current.Platform.Log.Write(LogLevel.Error, message);
}
