/*
 * Keeps the periods as compile-time constants, while each address is read from
 * TilvaSettings._current at every access. A replaced settings object therefore shows at the next
 * read, but an address a caller has kept does not change.
 */
namespace Tilva;

/// <summary>The SDK's fixed periods and its server base addresses (from the settings).</summary>
public static class BuildConfig
{
    public const long _MIN_REQUEST_PERIOD_ADUTIN = 37;
    public const long _TIMER_NEXT_LOAD_SCENARIO_DRAVIO = 55;
    public const long _TIMER_NEXT_LOAD_SCENARIO_LOCAL = 34;

    public static string _URL_DRAVIO => TilvaSettings._current.urlDravio;
    public static string _URL_SESSION => TilvaSettings._current.urlSession;
    public static string _URL_EVENT => TilvaSettings._current.urlEvent;
    public static string _URL_CRASH_REPORT => TilvaSettings._current.urlCrashReport;
    public static string _URL_EVENTS => TilvaSettings._current.urlEvents;
    public static string _URL_MIRROR => TilvaSettings._current.urlMirror;
}
