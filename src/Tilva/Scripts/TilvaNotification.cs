/*
 * Keeps a single reminder scheduled through a platform service. Init makes the service, restores
 * the default wait and texts, and on request calls AddNotification. That method needs permission,
 * cancels the reminder whose id PlayerPrefs holds, schedules a new one and stores its id. Until
 * Init has run there is no service, and AddNotification does nothing.
 */
namespace Tilva;

/// <summary>
/// Schedules the daily reminder: every start moves it a day ahead, replacing the one scheduled
/// before (its id is kept in the store).
/// </summary>
public sealed class TilvaNotification : MonoBehaviour, ITilvaNotification
{
    public const string CHANNEL_ID = "dadidaza_channel";
    public const string CHANNEL_NAME = "Dadidaza Notification Center";
    public const string CHANNEL_DESCRIPTION = "DadidAza description of the channel";
    public const string M_PERMISSION = "android.permission.POST_NOTIFICATIONS";
    public const string mk_notification = "dadidaza_notification";

    /// <summary>Makes the platform's reminder service; tests put a recording one here.</summary>
    private static readonly HostLocal<Func<INotificationService>> ms_serviceFactory_host = new(() => () => new NotificationsDesktop());
    internal static Func<INotificationService> ms_serviceFactory { get => ms_serviceFactory_host.Value; set => ms_serviceFactory_host.Value = value; }

    private static readonly HostLocal<ITilvaNotification?> mi_this_host = new();
    private static ITilvaNotification? mi_this { get => mi_this_host.Value; set => mi_this_host.Value = value; }

    /// <summary>
    /// Seconds: 86340 is 23 hours 59 minutes, one minute short of a full day.
    /// </summary>
    public int m_timeInWait = 86340;
    public string m_notificationTitle = "Hello!";
    public string m_notificationDescription = "It's time to play";
    private INotificationService? mi_service;

    public static ITilvaNotification? _this => mi_this;

    internal INotificationService? _service => mi_service;

    public void Init(bool _isAddDefault)
    {
        // A repeated Init keeps the first service and only resets the wait and texts below.
        if (mi_service is null)
        {
            mi_this = this;
            mi_service = ms_serviceFactory();
        }
        m_timeInWait = 86340;
        m_notificationTitle = "Hello!";
        m_notificationDescription = "It's time to play";
        if (_isAddDefault) AddNotification();
    }

    public void AddNotification()
    {
        if (mi_service is not { } service) return;
        if (!service.HasPermission(M_PERMISSION)) service.RequestPermission(M_PERMISSION);
        // Asks again because the request may have been refused or still be open; leaving here
        // keeps the earlier reminder and its stored id.
        if (!service.HasPermission(M_PERMISSION)) return;
        service.RegisterChannel(CHANNEL_ID, CHANNEL_NAME, CHANNEL_DESCRIPTION);
        if (PlayerPrefs.HasKey(mk_notification))
        {
            service.Cancel(PlayerPrefs.GetInt(mk_notification));
            PlayerPrefs.DeleteKey(mk_notification);
        }
        var id = service.Schedule(CHANNEL_ID, m_notificationTitle, m_notificationDescription, DateTime.Now.AddSeconds(m_timeInWait));
        PlayerPrefs.SetInt(mk_notification, id);
    }

    /// <summary>
    /// The values stay in the fields, so a later call without arguments reuses them until Init
    /// restores the defaults.
    /// </summary>
    public void AddNotification(int _timeInWait, string _title, string _desc)
    {
        m_timeInWait = _timeInWait;
        m_notificationTitle = _title;
        m_notificationDescription = _desc;
        AddNotification();
    }

    internal static void Reset() => mi_this = null;
}
