using Tarnhold.Engine.Scene;
using Tarnhold.Game.App.Platform;

namespace Tarnhold.Game.App;

/// <summary>
/// Local notifications: one channel "globalmessages", one reminder scheduled at every start after
/// the earlier ones are cancelled.
/// </summary>
public sealed class NotificationDriver : Component
{
    public const string ChannelId = "globalmessages";

    private PushNotificationManager? _pushNotificationManager;

    protected override void Awake()
    {
        _pushNotificationManager = GameObject.GetComponent<PushNotificationManager>() ?? GameObject.AddComponent(new PushNotificationManager());
        _pushNotificationManager.Initialize(new NotificationChannel(ChannelId, ChannelId, "global game notification chanel"));
    }

    /// <summary>Schedules one notification; nothing when the manager gives none.</summary>
    public void CreatePushNotification(string head, string body, DateTime time)
    {
        var notification = _pushNotificationManager?.CreateNotification();
        if (notification == null)
            return;
        notification.Title = head;
        notification.Body = body;
        notification.DeliveryTime = time;
        _pushNotificationManager!.Schedule(notification);
    }

    public void ClearAllMessages() => _pushNotificationManager?.CancelAllNotifications();
}
