namespace Engine.Desktop.Platform;

/// <summary>
/// Holds an exclusive lock on a file in the data folder for the life of the process, so a second
/// copy of the app cannot write the same store. The operating system drops the lock if the
/// process dies, so a crash never leaves the app locked out.
/// </summary>
public sealed class SingleInstanceLock : IDisposable
{
    private readonly FileStream stream;

    private SingleInstanceLock(FileStream stream) => this.stream = stream;

    /// <summary>Null when another process holds the lock.</summary>
    public static SingleInstanceLock? TryAcquire(string path)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        try
        {
            var stream = new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
            stream.SetLength(0);
            using (var writer = new StreamWriter(stream, leaveOpen: true)) writer.Write(Environment.ProcessId);
            stream.Flush();
            return new SingleInstanceLock(stream);
        }
        catch (IOException)
        {
            return null;
        }
    }

    public void Dispose() => stream.Dispose();
}
