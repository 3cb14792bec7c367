/*
 * Numbers the server commands, maps them to request paths and tells how they travel. Callers join
 * the path to a base address, as the events uploader does to reach "/api/events". The switch and
 * the two predicates are separate lists, so a new command has to be considered in each of them.
 */
namespace Tilva;

/// <summary>The server commands and their paths.</summary>
public static class Commands
{
    public enum E
    {
        _DRAVIO_INIT = 0,
        _DRAVIO_SCENARIO_GET = 1,
        _DRAVIO_RESERVE = 2,
        _SESSION_TIME = 3,
        _EVENT_INSTALL = 4,
        _EVENT_ON_LOADED = 10,
        _EVENT_LOAD_FAILED = 11,
        _EVENT_SHOWING = 12,
        _EVENT_SHOW_ERROR = 13,
        _EVENT_CLICK = 14,
        _EVENT_REWARD = 15,
        _CRASH_REPORT = 16,
        _EVENTS = 17,
    }

    /// <summary>
    /// A command without an arm, such as _DRAVIO_RESERVE, gives an empty path instead of an
    /// exception, so an arm forgotten here raises no error.
    /// </summary>
    public static string GetValue(E _command) => _command switch
    {
        E._DRAVIO_INIT => "/init",
        E._DRAVIO_SCENARIO_GET => "/gs",
        E._SESSION_TIME => "/session",
        E._EVENT_INSTALL => "/install",
        E._EVENT_ON_LOADED => "/ETAdLoaded",
        E._EVENT_LOAD_FAILED => "/ETLoadFailed",
        E._EVENT_SHOWING => "/ETShow",
        E._EVENT_SHOW_ERROR => "/ETShowError",
        E._EVENT_CLICK => "/ETClick",
        E._EVENT_REWARD => "/ETReward",
        E._CRASH_REPORT => "/report",
        E._EVENTS => "/events",
        _ => "",
    };

    /// <summary>Commands sent at once in their own routine rather than through the queue.</summary>
    public static bool IsSentAtOnce(E _command)
        => _command is E._DRAVIO_INIT or E._DRAVIO_SCENARIO_GET or E._EVENT_INSTALL or E._EVENT_REWARD;

    /// <summary>Commands whose answers come gzip-compressed.</summary>
    public static bool IsGzip(E _command) => _command is E._DRAVIO_INIT or E._DRAVIO_SCENARIO_GET or E._DRAVIO_RESERVE;
}
