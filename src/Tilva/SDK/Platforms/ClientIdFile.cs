namespace Tilva;

/// <summary>
/// The desktop's per-install client id, kept in a small file of its own. It is written as the
/// store writes: a temporary file, flushed, renamed over the old one, so a kill during the write
/// never leaves a broken id that the next start would replace with a new one.
/// </summary>
internal static class ClientIdFile
{
    private static readonly object ms_gate = new();

    /// <summary>The stored id, or a new one, kept when the folder allows; "" only when the stored one cannot be read.</summary>
    public static string ReadOrCreate(string _path)
    {
        lock (ms_gate)
        {
            try
            {
                if (File.Exists(_path))
                {
                    var stored = File.ReadAllText(_path).Trim();
                    if (Guid.TryParse(stored, out _)) return stored;
                }
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                Debug.LogWarning($"Tilva: the client id could not be read ({e.Message}); the stored id will be used");
                return "";
            }
            var id = Guid.NewGuid().ToString("D");
            try
            {
                Write(_path, id);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                Debug.LogWarning($"Tilva: the client id could not be kept ({e.Message}); this run uses a new one");
            }
            return id;
        }
    }

    /// <summary>Runs between writing the temporary file and the rename; tests use it to interrupt a write.</summary>
    internal static Action? ms_beforeRename;

    private static void Write(string _path, string _id)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(_path))!);
        var temp = _path + ".tmp";
        using (var stream = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None))
        {
            stream.Write(System.Text.Encoding.UTF8.GetBytes(_id));
            stream.Flush(flushToDisk: true);
        }
        ms_beforeRename?.Invoke();
        File.Move(temp, _path, overwrite: true);
    }
}
