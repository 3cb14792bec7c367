using System.Runtime.InteropServices;

namespace Engine.Desktop.Platform;

/// <summary>The desktop systems the game runs on; each picks its folders, fonts, opener and language its own way.</summary>
public enum DesktopPlatform
{
    Linux,
    Windows,
    MacOS,
}

public static class DesktopPlatforms
{
    public static DesktopPlatform Current
        => RuntimeInformation.IsOSPlatform(OSPlatform.Windows) ? DesktopPlatform.Windows
            : RuntimeInformation.IsOSPlatform(OSPlatform.OSX) ? DesktopPlatform.MacOS
            : DesktopPlatform.Linux;
}
