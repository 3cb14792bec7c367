namespace Engine.Desktop.Platform;

/// <summary>
/// Holds an exclusive lock on a file in the data folder for the life of the process, so a second
/// copy of the app cannot write the same store. The operating system drops the lock if the
/// process dies, so a crash never leaves the app locked out. Where the lock cannot be taken at
/// all (a read-only data folder or lock file), the app runs without it: nothing can be written
/// there by any copy.
/// </summary>
public sealed class SingleInstanceLock : IDisposable
{
    private readonly FileStream? stream;

    private SingleInstanceLock(FileStream? stream, string? problem)
    {
        this.stream = stream;
        Problem = problem;
    }

    /// <summary>Whether this process holds the lock (false when it could not be taken at all).</summary>
    public bool IsHeld => stream is not null;

    /// <summary>Why the lock could not be taken, when it could not.</summary>
    public string? Problem { get; }

    /// <summary>Null when another process holds the lock; never throws.</summary>
    public static SingleInstanceLock? TryAcquire(string path)
    {
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
            return new SingleInstanceLock(Open(path), null);
        }
        catch (IOException e) when (IsHeldByOther(e))
        {
            return null;
        }
        catch (Exception e) when (e is UnauthorizedAccessException or IOException)
        {
            return new SingleInstanceLock(null, e.Message);
        }
    }

    /// <summary>A lock file that cannot be written (read-only, or on a read-only file system) is still locked by opening it for reading.</summary>
    private static FileStream Open(string path)
    {
        try
        {
            var stream = new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
            stream.SetLength(0);
            using (var writer = new StreamWriter(stream, leaveOpen: true)) writer.Write(Environment.ProcessId);
            stream.Flush();
            return stream;
        }
        catch (Exception e) when (e is UnauthorizedAccessException || (e is IOException io && !IsHeldByOther(io) && File.Exists(path)))
        {
            return new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.None);
        }
    }

    /// <summary>
    /// The lock is taken: EWOULDBLOCK on Linux (11) and macOS (35), a sharing or lock violation on
    /// Windows. Any other failure (a read-only file system, a full disk) means it cannot be taken.
    /// </summary>
    private static bool IsHeldByOther(IOException e)
        => e.HResult is 11 or 35 or unchecked((int)0x80070020) or unchecked((int)0x80070021);

    public void Dispose() => stream?.Dispose();
}
