namespace Zell.Engine.Core;

public enum LogLevel { Info, Warning, Error }

/// <summary>
/// Plain debug text lines. Managers keep their own on/off switches and call in only when on.
/// Sinks receive every line; tests capture them, the desktop prints them.
/// </summary>
public sealed class Logger
{
    private readonly HashSet<string> onceKeys = new(StringComparer.Ordinal);

    public event Action<LogLevel, string>? LineWritten;

    /// <summary>Copies lines to standard error as they are written.</summary>
    public bool EchoToConsole { get; set; }

    /// <summary>The least level echoed to the console; every line still reaches the sinks.</summary>
    public LogLevel ConsoleLevel { get; set; } = LogLevel.Info;

    public void Info(string line) => Write(LogLevel.Info, line);

    public void Warning(string line) => Write(LogLevel.Warning, line);

    public void Error(string line) => Write(LogLevel.Error, line);

    /// <summary>Writes a line only the first time its key is seen.</summary>
    public void Once(string key, string line, LogLevel level = LogLevel.Info)
    {
        if (onceKeys.Add(key)) Write(level, line);
    }

    public void Write(LogLevel level, string line)
    {
        if (EchoToConsole && level >= ConsoleLevel) Console.Error.WriteLine(level == LogLevel.Info ? line : $"[{level}] {line}");
        LineWritten?.Invoke(level, line);
    }
}
