using System.Globalization;
using System.Text.Json;

namespace Engine;

/// <summary>
/// The persistent key-value store: integers, floats and strings, kept as a JSON object in one file.
/// Saving writes a temporary file, flushes it and renames it over the old one, so an interrupted save
/// leaves the last saved content. A file that does not parse is set aside and the store starts
/// empty; a file that cannot be read at all (permission denied) is left as it is and the store
/// keeps its values in memory for the run, so the file is never written over.
/// </summary>
public sealed class PrefsStore
{
    private readonly Dictionary<string, object> values = new(StringComparer.Ordinal);
    private readonly object gate = new();
    private bool fileUnreadable;
    private bool lastSaveFailed;

    /// <summary>Runs between writing the temporary file and the rename; tests use it to interrupt a save.</summary>
    internal Action? BeforeRename;

    public PrefsStore(string? filePath)
    {
        FilePath = filePath;
        if (filePath is not null) Load(filePath);
    }

    /// <summary>Null keeps the store in memory only.</summary>
    public string? FilePath { get; }

    public bool IsDirty { get; private set; }

    public int GetInt(string key, int defaultValue = 0)
    {
        lock (gate)
            return values.TryGetValue(key, out var v) && v is long l ? (int)l : defaultValue;
    }

    public float GetFloat(string key, float defaultValue = 0f)
    {
        lock (gate)
            return values.TryGetValue(key, out var v) ? v switch { double d => (float)d, long l => l, _ => defaultValue } : defaultValue;
    }

    public string GetString(string key, string defaultValue = "")
    {
        lock (gate)
            return values.TryGetValue(key, out var v) && v is string s ? s : defaultValue;
    }

    public void SetInt(string key, int value) => Set(key, (long)value);
    public void SetFloat(string key, float value) => Set(key, (double)value);
    public void SetString(string key, string value) => Set(key, value ?? "");

    public bool HasKey(string key)
    {
        lock (gate) return values.ContainsKey(key);
    }

    public void DeleteKey(string key)
    {
        lock (gate) IsDirty |= values.Remove(key);
    }

    public void DeleteAll()
    {
        lock (gate)
        {
            IsDirty |= values.Count > 0;
            values.Clear();
        }
    }

    public IReadOnlyCollection<string> Keys
    {
        get { lock (gate) return values.Keys.ToArray(); }
    }

    private void Set(string key, object value)
    {
        lock (gate)
        {
            values[key] = value;
            IsDirty = true;
        }
    }

    /// <summary>
    /// Writes the store to its file. Returns false when the disk refused (said once in the log
    /// until a save succeeds again); the values stay in memory.
    /// </summary>
    public bool Save()
    {
        if (FilePath is null)
        {
            IsDirty = false;
            return true;
        }
        if (fileUnreadable) return false;
        var temp = FilePath + ".tmp";
        try
        {
            byte[] json;
            lock (gate) json = Serialize();
            Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(FilePath))!);
            using (var stream = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                stream.Write(json);
                stream.Flush(flushToDisk: true);
            }
            BeforeRename?.Invoke();
            File.Move(temp, FilePath, overwrite: true);
            IsDirty = false;
            lastSaveFailed = false;
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidOperationException or ArgumentException or NotSupportedException)
        {
            if (!lastSaveFailed) Debug.LogWarning($"Settings could not be saved to {FilePath}: {e.Message}; they are kept in memory");
            lastSaveFailed = true;
            TryDelete(temp);
            return false;
        }
    }

    private static void TryDelete(string path)
    {
        try
        {
            if (File.Exists(path)) File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
    }

    private byte[] Serialize()
    {
        using var buffer = new MemoryStream();
        using (var writer = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true }))
        {
            writer.WriteStartObject();
            foreach (var (key, value) in values.OrderBy(p => p.Key, StringComparer.Ordinal))
            {
                switch (value)
                {
                    case long l: writer.WriteNumber(key, l); break;
                    case double d when double.IsFinite(d):
                        // Always with a fraction, so a float reads back as a float and not as an integer.
                        var text = d.ToString("R", CultureInfo.InvariantCulture);
                        if (!text.Contains('.') && !text.Contains('E')) text += ".0";
                        writer.WritePropertyName(key);
                        writer.WriteRawValue(text);
                        break;
                    case double: writer.WriteNumber(key, 0.0); break;
                    case string s: writer.WriteString(key, s); break;
                }
            }
            writer.WriteEndObject();
        }
        return buffer.ToArray();
    }

    private void Load(string path)
    {
        byte[] bytes;
        try
        {
            if (!Path.Exists(path)) return;
            bytes = File.ReadAllBytes(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            fileUnreadable = true;
            Debug.LogWarning($"Settings file {path} could not be read ({e.Message}); it is left as it is and settings are kept in memory for this run");
            return;
        }
        try
        {
            using var document = JsonDocument.Parse(bytes);
            if (document.RootElement.ValueKind != JsonValueKind.Object) throw new JsonException("the file is not a JSON object");
            foreach (var member in document.RootElement.EnumerateObject())
            {
                switch (member.Value.ValueKind)
                {
                    case JsonValueKind.String:
                        values[member.Name] = member.Value.GetString()!;
                        break;
                    case JsonValueKind.Number:
                        var raw = member.Value.GetRawText();
                        var isFloat = raw.Contains('.') || raw.Contains('e') || raw.Contains('E');
                        if (!isFloat && member.Value.TryGetInt64(out var l)) values[member.Name] = l;
                        else values[member.Name] = member.Value.GetDouble();
                        break;
                    default:
                        Debug.LogWarning($"Settings key {member.Name} has an unsupported value and was skipped");
                        break;
                }
            }
        }
        catch (Exception e) when (e is JsonException or FormatException or InvalidOperationException)
        {
            values.Clear();
            SetAside(path, e.Message);
        }
    }

    private static void SetAside(string path, string reason)
    {
        var aside = $"{path}.corrupt-{DateTime.UtcNow:yyyyMMddHHmmss}";
        try
        {
            File.Move(path, aside, overwrite: true);
            Debug.LogError($"Settings file {path} was unreadable ({reason}); moved it to {aside} and started with defaults");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Debug.LogError($"Settings file {path} was unreadable ({reason}) and could not be moved aside ({e.Message}); starting with defaults");
        }
    }
}
