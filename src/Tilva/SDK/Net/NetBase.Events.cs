using System.Collections;
using System.Globalization;
using System.Text;
using System.Text.Json;

namespace Tilva;

/// <summary>
/// The analytics uploader: events collect in a list and go out in batches every 5.5 s. On quit
/// the waiting events go out at once, within a short wait; what the server has not taken by then
/// is kept in the store and goes out first, in order, on the next start.
/// </summary>
public abstract partial class NetBase
{
    public const float M_EVENTS_PERIOD = 5.5f;

    private string m_uID = "0";
    private string m_urlRequestEvents = "";
    private readonly List<string> ml_events = new();
    private Coroutine? m_routineEvents;
    private bool m_isSendAndWait;
    private int m_eventsInFlight;
    private Task<NetResult>? m_eventsTransfer;

    /// <summary>How many events at the front of the list came from the store (an earlier run).</summary>
    private int m_eventsStored;

    internal IReadOnlyList<string> _events => ml_events;

    internal string _urlRequestEvents => m_urlRequestEvents;

    public void SetEventsUID(Dl_OnEvents? _onEvents, string _uId)
    {
        if (m_routineEvents is not null) return;
        m_uID = string.IsNullOrEmpty(_uId) ? "0" : _uId;
        var n = Random.Range(1, 3);
        m_urlRequestEvents = BuildConfig._URL_EVENTS.Replace("NN", "0" + n.ToString(CultureInfo.InvariantCulture), StringComparison.Ordinal)
            + "/api" + Commands.GetValue(Commands.E._EVENTS);
        var stored = dbLocal._this?._eventsWaiting ?? Array.Empty<string>();
        ml_events.InsertRange(0, stored);
        m_eventsStored = stored.Count;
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
                if (SendEvents() is { } transfer) m_routineHost.StartCoroutine(IEEventsAnswer(transfer));
            }
            yield return null;
        }
    }

    /// <summary>Posts every waiting event as one batch, unless the list is empty or a batch is in flight.</summary>
    private Task<NetResult>? SendEvents()
    {
        if (ml_events.Count == 0 || m_isSendAndWait) return null;
        var form = DefaultFields()
            .Add(Keys._BUNDLE_CODE, DevInfo._this?._BUNDLE_CODE)
            .Add(Keys._UID, m_uID)
            .Add(Keys._DATA, "[" + string.Join(",", ml_events) + "]");
        m_isSendAndWait = true;
        m_eventsInFlight = ml_events.Count;
        m_eventsTransfer = NetTransport.PostForm(m_urlRequestEvents, form, false);
        return m_eventsTransfer;
    }

    private IEnumerator IEEventsAnswer(Task<NetResult> _transfer)
    {
        yield return new WaitForTask(_transfer);
        OnEventsAnswer(_transfer);
    }

    /// <summary>The batch's answer, taken once (by its routine, or by the quit step that waited for it).</summary>
    private void OnEventsAnswer(Task<NetResult> _transfer)
    {
        if (!ReferenceEquals(m_eventsTransfer, _transfer)) return;
        m_eventsTransfer = null;
        var (isSuccess, text) = Read(NetInfo.M_EVENTS_LOG_NAME, _transfer.Result);
        if (isSuccess) RemoveTaken(text);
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
        if (m_eventsStored == 0 || taken == 0) return;
        m_eventsStored = Math.Max(0, m_eventsStored - taken);
        if (dbLocal._this is { } store) store._eventsWaiting = ml_events.Take(m_eventsStored).ToArray();
    }

    /// <summary>
    /// On quit: the batch in flight is waited for, the events still waiting go out as one more
    /// batch, both within the given time; whatever the server has not taken is kept in the store
    /// for the next start. Blocks the main thread for at most the given time.
    /// </summary>
    internal void SendEventsAtQuit(TimeSpan _wait)
    {
        if (m_routineEvents is null) return;
        var clock = System.Diagnostics.Stopwatch.StartNew();
        TimeSpan Left() => _wait - clock.Elapsed > TimeSpan.Zero ? _wait - clock.Elapsed : TimeSpan.Zero;
        if (m_eventsTransfer is { } inFlight && inFlight.Wait(Left())) OnEventsAnswer(inFlight);
        if (m_eventsTransfer is null && SendEvents() is { } last && last.Wait(Left())) OnEventsAnswer(last);
        if (dbLocal._this is { } store) store._eventsWaiting = ml_events.ToArray();
        m_eventsStored = ml_events.Count;
        if (ml_events.Count > 0) Debug.Log($"Tilva: {ml_events.Count} analytics events could not be sent before quitting; they are kept for the next start");
    }

    protected abstract NetForm DefaultFields();

    public abstract void CrashError(string _className, string _methodName, string _code, string _messageCodeError);
}
