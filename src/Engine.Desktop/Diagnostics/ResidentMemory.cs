namespace Engine.Desktop.Diagnostics;

/// <summary>The process's resident memory now, read cheaply from /proc (0 where there is none).</summary>
public static class ResidentMemory
{
    private static readonly long PageBytes = Environment.SystemPageSize;

    public static long Bytes()
    {
        try
        {
            // statm: size resident shared text lib data dt, in pages.
            var text = File.ReadAllText("/proc/self/statm");
            var first = text.IndexOf(' ');
            var second = text.IndexOf(' ', first + 1);
            return long.Parse(text.AsSpan(first + 1, second - first - 1), System.Globalization.CultureInfo.InvariantCulture) * PageBytes;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or FormatException or ArgumentOutOfRangeException)
        {
            return 0;
        }
    }
}
