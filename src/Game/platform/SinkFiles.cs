using System.Text.Json;
using Engine.Logging;

namespace SnakeGame;

/// <summary>
/// The files of one desktop measurement sink under the data folder: its records as JSON lines
/// (sinks/NAME.jsonl, appended run after run and rotated by size: see <see cref="SinkRotation"/>) and its identity (sinks/NAME.ids.json), made once and read
/// back by every later run, as an installed SDK keeps its ids. Without a data folder (tests) both live in memory.
/// A file that cannot be written is reported once and the sink carries on in memory: measurement never
/// stops the game.
/// </summary>
internal sealed class SinkFiles
{
    public const string FolderName = "sinks";

    private readonly object _gate = new();
    private readonly string? _linesPath;
    private readonly string? _idsPath;
    private readonly List<string> _memory = new();
    private readonly Dictionary<string, string> _ids;
    private bool _fileFailed;
    private readonly long _maxBytes;
    private readonly int _kept;
    /// <summary>The lines file's size as this run knows it; read from the file at the first append.</summary>
    private long _size = -1;

    public SinkFiles(string? dataDir, string name, long maxBytes = SinkRotation.DefaultMaxBytes, int kept = SinkRotation.DefaultKept)
    {
        _maxBytes = maxBytes;
        _kept = kept;
        if (!string.IsNullOrEmpty(dataDir))
        {
            string folder = Path.Combine(dataDir, FolderName);
            _linesPath = Path.Combine(folder, name + ".jsonl");
            _idsPath = Path.Combine(folder, name + ".ids.json");
        }
        _ids = ReadIds();
    }

    /// <summary>The file the records go to; null when they stay in memory.</summary>
    public string? LinesPath => _linesPath;

    /// <summary>The records written by this run (kept in memory only when there is no file, or the file failed).</summary>
    public IReadOnlyList<string> MemoryLines
    {
        get { lock (_gate) return _memory.ToArray(); }
    }

    /// <summary>The stored identity value <paramref name="name"/>; made and stored on first use.</summary>
    public string Id(string name)
    {
        lock (_gate)
        {
            if (_ids.TryGetValue(name, out var id) && id.Length > 0) return id;
            id = Guid.NewGuid().ToString();
            _ids[name] = id;
            WriteIds();
            return id;
        }
    }

    public void Append(string line)
    {
        line = Secrets.Mask(line);
        lock (_gate)
        {
            if (_linesPath is null || _fileFailed)
            {
                _memory.Add(line);
                return;
            }
            try
            {
                Directory.CreateDirectory(Path.GetDirectoryName(_linesPath)!);
                string text = line + "\n";
                long bytes = System.Text.Encoding.UTF8.GetByteCount(text);
                if (_size < 0) _size = File.Exists(_linesPath) ? new FileInfo(_linesPath).Length : 0;
                if (_size > 0 && _size + bytes > _maxBytes)
                {
                    SinkRotation.Rotate(_linesPath, _kept);
                    _size = 0;
                }
                File.AppendAllText(_linesPath, text);
                _size += bytes;
            }
            catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
            {
                _fileFailed = true;
                _memory.Add(line);
                Log.Error($"measurement file {_linesPath} cannot be written, keeping records in memory: {ex.Message}");
            }
        }
    }

    private Dictionary<string, string> ReadIds()
    {
        if (_idsPath is null || !File.Exists(_idsPath)) return new Dictionary<string, string>();
        try
        {
            return ParseIds(File.ReadAllText(_idsPath));
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or JsonException)
        {
            Log.Warn($"measurement ids {_idsPath} unreadable, making new ones: {ex.Message}");
            return new Dictionary<string, string>();
        }
    }

    private void WriteIds()
    {
        if (_idsPath is null) return;
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(_idsPath)!);
            // Written beside and moved over, so a run cut short never leaves half an identity behind.
            string temp = _idsPath + ".tmp";
            File.WriteAllText(temp, FormatIds(_ids));
            File.Move(temp, _idsPath, overwrite: true);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Log.Error($"measurement ids {_idsPath} cannot be written: {ex.Message}");
        }
    }

    // The identity file is a flat object of strings, read and written without the serializer's reflection: its first
    // use costs tens of milliseconds, and the ids are made in the first frame.

    /// <summary>A flat JSON object of strings ("null" gives none); JsonException for anything else.</summary>
    internal static Dictionary<string, string> ParseIds(string json)
    {
        using var document = JsonDocument.Parse(json);
        var ids = new Dictionary<string, string>();
        var root = document.RootElement;
        if (root.ValueKind == JsonValueKind.Null) return ids;
        if (root.ValueKind != JsonValueKind.Object) throw new JsonException("the identity file is not an object");
        foreach (var property in root.EnumerateObject())
        {
            if (property.Value.ValueKind != JsonValueKind.String) throw new JsonException($"the identity '{property.Name}' is not a string");
            ids[property.Name] = property.Value.GetString()!;
        }
        return ids;
    }

    internal static string FormatIds(Dictionary<string, string> ids)
    {
        var buffer = new System.Buffers.ArrayBufferWriter<byte>();
        using (var writer = new Utf8JsonWriter(buffer))
        {
            writer.WriteStartObject();
            foreach (var (name, value) in ids) writer.WriteString(name, value);
            writer.WriteEndObject();
        }
        return System.Text.Encoding.UTF8.GetString(buffer.WrittenSpan);
    }
}
