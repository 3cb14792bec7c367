namespace Tilva;

/// <summary>The desktop's per-install client id, kept in a small file of its own.</summary>
internal static class ClientIdFile
{
    private static readonly object ms_gate = new();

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
                var id = Guid.NewGuid().ToString("D");
                Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(_path))!);
                File.WriteAllText(_path, id);
                return id;
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                Debug.LogError($"Tilva: the client id could not be kept ({e.Message}); the stored id will be used");
                return "";
            }
        }
    }
}
