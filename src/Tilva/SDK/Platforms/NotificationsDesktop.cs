namespace Tilva;

/// <summary>
/// Desktop reminders: the permission is granted and each reminder is kept by its id; a desktop
/// shows no reminder while the app is closed, so none is displayed.
/// </summary>
public sealed class NotificationsDesktop : INotificationService
{
    private readonly Dictionary<int, (string title, string text, DateTime at)> md_scheduled = new();
    private int m_nextId = 1;

    public IReadOnlyDictionary<int, (string title, string text, DateTime at)> _scheduled => md_scheduled;

    public bool HasPermission(string _permission) => true;

    /// <summary>Granted already: nothing to ask.</summary>
    public void RequestPermission(string _permission) { }

    /// <summary>Desktop reminders need no channel.</summary>
    public void RegisterChannel(string _id, string _name, string _description) { }

    public void Cancel(int _id) => md_scheduled.Remove(_id);

    public int Schedule(string _channelId, string _title, string _text, DateTime _fireAtLocal)
    {
        var id = m_nextId++;
        md_scheduled[id] = (_title, _text, _fireAtLocal);
        return id;
    }
}
