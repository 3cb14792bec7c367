/*
 * Reads each value on first use from its own file in the Linux DMI folder, and Lazy keeps it for
 * the rest of the run; on other systems the fallback is returned.
 */
using System.Runtime.InteropServices;

namespace Tilva;

/// <summary>The computer's maker and model as the firmware names them, read once.</summary>
internal static class DeviceModel
{
    private static readonly Lazy<string> ms_make = new(() => ReadDmi("sys_vendor", RuntimeInformation.OSDescription));
    private static readonly Lazy<string> ms_name = new(() => ReadDmi("product_name", RuntimeInformation.OSArchitecture.ToString()));

    public static string Make => ms_make.Value;

    public static string Name => ms_name.Value;

    private static string ReadDmi(string _file, string _fallback)
    {
        if (!OperatingSystem.IsLinux()) return _fallback;
        try
        {
            var text = File.ReadAllText(Path.Combine("/sys/devices/virtual/dmi/id", _file)).Trim();
            return text.Length > 0 ? text : _fallback;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A missing or forbidden file ends here, because Lazy would otherwise cache the
            // exception and rethrow it at each access.
            return _fallback;
        }
    }
}
