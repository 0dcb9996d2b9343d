using System.Buffers;
using System.Text.Encodings.Web;
using System.Text.Json;
using Engine.Core;

namespace Engine.Services;

/// <summary>
/// The file under "analytics/" in the data folder where an analytics stand-in writes what would have been sent:
/// one JSON object per line, appended and flushed per event. Writing never throws into the caller; the first
/// failure is logged and later ones are silent. A FIFO or a device in the file's place, or a link leading out of the
/// data folder (the file's or the folder's), is not written to.
/// </summary>
internal sealed class AnalyticsFile
{
    private static readonly JsonWriterOptions s_options = new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };
    private readonly string _fileName;
    private bool _failureLogged;

    public AnalyticsFile(string fileName) => _fileName = fileName;

    /// <summary>Resolved at each write, so the file follows the running world's data folder.</summary>
    public string FullPath => Path.Combine(Application.PersistentDataPath, "analytics", _fileName);

    /// <summary>Appends one line: an object with the UTC time followed by what <paramref name="writeFields"/> writes.</summary>
    public void Append(Action<Utf8JsonWriter> writeFields)
    {
        try
        {
            var buffer = new ArrayBufferWriter<byte>(256);
            using (var writer = new Utf8JsonWriter(buffer, s_options))
            {
                writer.WriteStartObject();
                writer.WriteString("time", DateTime.UtcNow.ToString("O"));
                writeFields(writer);
                writer.WriteEndObject();
            }
            var path = FullPath;
            if (!FileGuard.MayOpen(path, Application.PersistentDataPath, out var reason))
            {
                Fail(path + " is not written: " + reason);
                return;
            }
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            using var stream = new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite);
            stream.Write(buffer.WrittenSpan);
            stream.WriteByte((byte)'\n');
        }
        catch (Exception e)
        {
            Fail($"could not write to {FullPath} ({e.Message})");
        }
    }

    private void Fail(string what)
    {
        if (_failureLogged) return;
        _failureLogged = true;
        EngineLog.LogWarning($"Analytics stand-in: {what}; further failures are not logged.");
    }
}
