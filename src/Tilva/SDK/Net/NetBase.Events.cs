using System.Collections;
using System.Globalization;
using System.Text;
using System.Text.Json;

namespace Tilva;

/// <summary>The analytics uploader: events collect in a list and go out in batches every 5.5 s.</summary>
public abstract partial class NetBase
{
    public const float M_EVENTS_PERIOD = 5.5f;

    private string m_uID = "0";
    private string m_urlRequestEvents = "";
    private readonly List<string> ml_events = new();
    private Coroutine? m_routineEvents;
    private bool m_isSendAndWait;
    private int m_eventsInFlight;

    internal IReadOnlyList<string> _events => ml_events;

    internal string _urlRequestEvents => m_urlRequestEvents;

    public void SetEventsUID(Dl_OnEvents? _onEvents, string _uId)
    {
        if (m_routineEvents is not null) return;
        m_uID = string.IsNullOrEmpty(_uId) ? "0" : _uId;
        var n = Random.Range(1, 3);
        m_urlRequestEvents = BuildConfig._URL_EVENTS.Replace("NN", "0" + n.ToString(CultureInfo.InvariantCulture), StringComparison.Ordinal)
            + "/api" + Commands.GetValue(Commands.E._EVENTS);
        m_routineEvents = m_routineHost.StartCoroutine(IEEvents());
        _onEvents?.Invoke(true);
    }

    public void AddEvents(string _name, string _subName, string _extra, float _value)
    {
        ml_events.Add(EventText(_name, _subName, _extra, _value, ThreadTimer.GetUnixTimeStampMiliSeconds()));
    }

    /// <summary>One event as the server reads it; the texts go between the quotes as they are.</summary>
    public static string EventText(string _name, string _subName, string _extra, float _value, long _unixMs)
        => new StringBuilder()
            .Append("{\"U0\":\"").Append(_name)
            .Append("\",\"U1\":\"").Append(_subName)
            .Append("\",\"U2\":\"").Append(_extra)
            .Append("\",\"U3\":\"").Append(_value.ToString(CultureInfo.InvariantCulture))
            .Append("\",\"T\":").Append(_unixMs.ToString(CultureInfo.InvariantCulture))
            .Append('}').ToString();

    private IEnumerator IEEvents()
    {
        yield return null;
        var countdown = M_EVENTS_PERIOD;
        while (true)
        {
            countdown -= Time.deltaTime;
            if (countdown <= 0f)
            {
                countdown = M_EVENTS_PERIOD;
                SendEvents();
            }
            yield return null;
        }
    }

    private void SendEvents()
    {
        if (ml_events.Count == 0 || m_isSendAndWait) return;
        var form = DefaultFields()
            .Add(Keys._BUNDLE_CODE, DevInfo._this?._BUNDLE_CODE)
            .Add(Keys._UID, m_uID)
            .Add(Keys._DATA, "[" + string.Join(",", ml_events) + "]");
        m_isSendAndWait = true;
        m_eventsInFlight = ml_events.Count;
        m_routineHost.StartCoroutine(IESend(new NetInfo(OnReceiveSendEvents, form, m_urlRequestEvents), false));
    }

    private void OnReceiveSendEvents(string _onReceive, object? _object)
    {
        if (_object is true) RemoveTaken(_onReceive);
        m_isSendAndWait = false;
    }

    /// <summary>
    /// Drops the events the server took from the front of the list. A count beyond what the batch
    /// held would drop events the server never saw, so it keeps the list like a negative one.
    /// </summary>
    private void RemoveTaken(string _onReceive)
    {
        var taken = 0;
        try
        {
            taken = JsonSerializer.Deserialize<TEvents>(_onReceive, TilvaJson.M_OPTIONS)?.Result ?? 0;
        }
        catch (JsonException e)
        {
            CrashError("TEvents", "Parse", "401", e.Message);
        }
        if (taken < 0 || taken > m_eventsInFlight || taken > ml_events.Count)
        {
            CrashError("NetBase", "OnReceiveSendEvents", "402",
                $"Result = {taken} cannot be removed from {ml_events.Count} events ({m_eventsInFlight} sent)");
            return;
        }
        ml_events.RemoveRange(0, taken);
    }

    protected abstract NetForm DefaultFields();

    public abstract void CrashError(string _className, string _methodName, string _code, string _messageCodeError);
}
