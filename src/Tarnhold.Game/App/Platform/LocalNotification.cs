namespace Tarnhold.Game.App.Platform;

/// <summary>One local notification: its channel, title, body and delivery time (local time).</summary>
public sealed class LocalNotification
{
    public string ChannelId { get; set; } = string.Empty;
    public string Title { get; set; } = string.Empty;
    public string Body { get; set; } = string.Empty;
    public DateTime DeliveryTime { get; set; }
}

/// <summary>A notification channel: id, name and description.</summary>
public sealed record NotificationChannel(string Id, string Name, string Description);
