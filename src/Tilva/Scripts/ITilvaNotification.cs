namespace Tilva;

/// <summary>The daily "time to play" reminder.</summary>
public interface ITilvaNotification
{
    void Init(bool _isAddDefault);
    void AddNotification();
    void AddNotification(int _timeInWait, string _title, string _desc);
}
