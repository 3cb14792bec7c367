/*
 * Declares the clock's controls and readings; Dravio passes it the stored session period.
 */
namespace Tilva;

/// <summary>The active-time clock.</summary>
public interface IThreadTimer
{
    void Init();
    void OnAppPause(bool _isPause);
    void Stop();
    void SetSessionPeriod(int _sessionPeriod);
    int GetActiveTimeInSecond(int _addTime);
    bool _isRun { get; }
}
