/*
 * Lets callers schedule a local-time reminder on a channel and withdraw it later with the id
 * Schedule returned.
 */
namespace Tilva;

/// <summary>The platform's local reminders.</summary>
public interface INotificationService
{
    bool HasPermission(string _permission);
    void RequestPermission(string _permission);
    void RegisterChannel(string _id, string _name, string _description);
    void Cancel(int _id);
    int Schedule(string _channelId, string _title, string _text, DateTime _fireAtLocal);
}
