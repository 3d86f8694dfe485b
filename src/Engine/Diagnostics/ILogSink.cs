namespace Engine.Diagnostics;

/// <summary>Receives every line the logger accepts. Sinks must not throw.</summary>
public interface ILogSink
{
    void Write(LogLevel level, string message);
}
