/*
 * Counts active seconds and hands the running total to NetRequest. Create makes the single
 * instance, Init starts a coroutine on the host, and that coroutine calls Tick once per frame
 * until Stop. Init has to come before Stop, because a stopped timer is not started again.
 */
using System.Collections;

namespace Tilva;

/// <summary>
/// Counts the app's active seconds, at most one per frame tick so a stalled frame cannot report
/// time the child did not play, and reports the running total every session period.
/// </summary>
public sealed class ThreadTimer : IThreadTimer
{
    private static readonly HostLocal<ThreadTimer?> mi_this_host = new();
    private static ThreadTimer? mi_this { get => mi_this_host.Value; set => mi_this_host.Value = value; }

    private readonly MonoBehaviour m_routineHost;
    private float m_timeSecOne;
    private int m_activeTimeSecond;
    private int m_sessionTime;
    private int m_sessionSendPeriod = 13;
    private bool m_isRun = true;
    private bool m_isAppPause;

    private ThreadTimer(MonoBehaviour _routineHost) => m_routineHost = _routineHost;

    public static IThreadTimer? _this => mi_this;

    /// <summary>
    /// Once an instance exists it is returned as it is, and the host passed in is ignored.
    /// </summary>
    public static IThreadTimer Create(MonoBehaviour _routineHost) => mi_this ??= new ThreadTimer(_routineHost);

    public bool _isRun => m_isRun;

    public void Init()
    {
        if (m_isRun) m_routineHost.StartCoroutine(IETimer());
    }

    public void OnAppPause(bool _isPause) => m_isAppPause = _isPause;

    public void Stop()
    {
        m_isRun = false;
        // Ends all coroutines started on the shared host object, not just this clock.
        m_routineHost.StopAllCoroutines();
    }

    public void SetSessionPeriod(int _sessionPeriod) => m_sessionSendPeriod = _sessionPeriod;

    public int GetActiveTimeInSecond(int _addTime) => m_activeTimeSecond + _addTime;

    private IEnumerator IETimer()
    {
        while (m_isRun)
        {
            Tick(Time.deltaTime);
            yield return null;
        }
    }

    /// <summary>One frame tick of the clock.</summary>
    internal void Tick(float _deltaTime)
    {
        if (m_isAppPause) return;
        m_timeSecOne += _deltaTime;
        if (m_timeSecOne <= 1f) return;
        // Subtracting instead of zeroing keeps the remainder: 1.02 leaves 0.02 towards the next
        // second.
        m_timeSecOne -= 1f;
        m_activeTimeSecond++;
        // With a period of 13, totals of 13, 26 and 39 are sent, each when the count reaches it.
        if (m_activeTimeSecond - m_sessionTime < m_sessionSendPeriod) return;
        m_sessionTime += m_sessionSendPeriod;
        NetRequest._this?.SendSessionTime(m_sessionTime);
    }

    public static int GetUnixTimeStampSeconds() => (int)DateTimeOffset.UtcNow.ToUnixTimeSeconds();

    public static long GetUnixTimeStampMiliSeconds() => DateTimeOffset.UtcNow.ToUnixTimeMilliseconds();

    internal static void Reset() => mi_this = null;

    internal float _timeSecOne => m_timeSecOne;
}
