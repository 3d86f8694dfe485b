using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;
using Engine.Diagnostics;
using Engine.Timing;

namespace Game.Platform;

/// <summary>
/// Desktop stand-in for the analytics service: every event, user property, screen and user id becomes one line of
/// JSON in a plain text file beside the saves ({"time", "kind", "name", "parameters"}), so anyone can read what the
/// game would have sent. Lines are appended and flushed as they come; a file that cannot be written is reported
/// once and the game goes on without it. Without a path nothing is kept.
/// </summary>
public sealed class LocalAnalytics : IAnalytics, IDisposable
{
    public const string FileName = "analytics.jsonl";

    private static readonly AnalyticsParameter[] NoParameters = [];

    // The file is read by people, not embedded in a page, so "+" and accents stay as they are.
    private static readonly JsonWriterOptions Options = new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    private readonly string? _path;
    private readonly MemoryStream _line = new();
    private StreamWriter? _writer;
    private bool _failed;

    public LocalAnalytics(string? path = null)
    {
        _path = path;
    }

    public string? Path => _path;

    public void LogEvent(string name, IReadOnlyList<AnalyticsParameter> parameters) => Write("event", name, parameters);

    public void SetUserProperty(string name, string value) => Write("user_property", name, [AnalyticsParameter.Of("value", value)]);

    public void SetCurrentScreen(string screenName, string screenClass) =>
        Write("screen", screenName, [AnalyticsParameter.Of("class", screenClass)]);

    public void SetUserId(string userId) => Write("user_id", userId, NoParameters);

    /// <summary>Closes the file; a close that fails (a full disk) is reported, never thrown, since it runs at exit.</summary>
    public void Dispose()
    {
        StreamWriter? writer = _writer;
        _writer = null;
        try
        {
            writer?.Dispose();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error("analytics (local): closing " + _path + " failed: " + e.Message);
        }
    }

    private void Write(string kind, string name, IReadOnlyList<AnalyticsParameter> parameters)
    {
        if (_path == null || _failed)
        {
            return;
        }

        try
        {
            // Unbuffered underneath: the writer is flushed per line, and a stream left with bytes it cannot write would throw again when finalized.
            _writer ??= new StreamWriter(new FileStream(_path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite, bufferSize: 0), new UTF8Encoding(false));
            _line.SetLength(0);
            using (var json = new Utf8JsonWriter(_line, Options))
            {
                json.WriteStartObject();
                json.WriteString("time", Clocks.Device.Now.ToString("o", System.Globalization.CultureInfo.InvariantCulture));
                json.WriteString("kind", kind);
                json.WriteString("name", name);
                json.WriteStartObject("parameters");
                for (int i = 0; i < parameters.Count; i++)
                {
                    AnalyticsParameter p = parameters[i];
                    switch (p.Kind)
                    {
                        case AnalyticsParameterKind.Integer:
                            json.WriteNumber(p.Name, p.Integer);
                            break;
                        case AnalyticsParameterKind.Real:
                            if (double.IsFinite(p.Real))
                            {
                                json.WriteNumber(p.Name, p.Real);
                            }
                            else
                            {
                                json.WriteString(p.Name, p.Real.ToString(System.Globalization.CultureInfo.InvariantCulture));
                            }

                            break;
                        default:
                            json.WriteString(p.Name, p.Text);
                            break;
                    }
                }

                json.WriteEndObject();
                json.WriteEndObject();
            }

            _writer.WriteLine(Encoding.UTF8.GetString(_line.GetBuffer(), 0, (int)_line.Length));
            _writer.Flush();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _failed = true;
            Log.Error("analytics (local): cannot write " + _path + ": " + e.Message + "; analytics are not kept from now on");
            Dispose();
        }
    }
}
