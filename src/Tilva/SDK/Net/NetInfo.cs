namespace Tilva;

/// <summary>One request: where it goes, its form, and who hears the answer.</summary>
public sealed class NetInfo
{
    public DL_OnReceive? mDL_onReceive;
    public object? m_objectExtra;
    public string m_urlRequest;
    public NetForm ml_postParams;
    public Commands.E me_netCommand;

    public NetInfo(DL_OnReceive? _onReceive, object? _objectExtra, NetForm _postParams, Commands.E _netCommand, string _urlBase, bool _isApi)
    {
        mDL_onReceive = _onReceive;
        m_objectExtra = _objectExtra;
        ml_postParams = _postParams;
        me_netCommand = _netCommand;
        m_urlRequest = string.IsNullOrEmpty(_urlBase)
            ? ""
            : _urlBase + (_isApi ? "/api" : "") + Commands.GetValue(_netCommand) + NetBase._AUTH_TOKEN;
    }

    public static readonly string M_EVENTS_LOG_NAME = Commands.GetValue(Commands.E._EVENTS);

    /// <summary>The command's path, safe to log: no address and no authorisation.</summary>
    public string _logName => Commands.GetValue(me_netCommand);
}
