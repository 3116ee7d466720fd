using System.Globalization;
using System.Text.Json;
using Tarnhold.Engine.Scene;
using Tarnhold.Game.App.Settings;

namespace Tarnhold.Game.App.Platform;

/// <summary>
/// The local-notification manager: scheduled notifications are kept in the stored settings under
/// "LocalNotifications", so they survive a restart, and one that falls due while the game runs is
/// handed to the notifier and dropped. Due times are checked once a second.
/// </summary>
public sealed class PushNotificationManager : Component
{
    private readonly List<NotificationChannel> _channels = new();
    private readonly List<StoredNotification> _scheduled = new();
    private double _nextCheck;
    private bool _loaded;

    /// <summary>Where due notifications go; none means they are only dropped.</summary>
    public INotifier? Notifier { get; set; }

    public IReadOnlyList<NotificationChannel> Channels => _channels;

    /// <summary>The notifications waiting to be delivered.</summary>
    public IReadOnlyList<LocalNotification> Scheduled
    {
        get
        {
            Load();
            var list = new List<LocalNotification>(_scheduled.Count);
            foreach (var s in _scheduled)
                list.Add(s.ToNotification());
            return list;
        }
    }

    public void Initialize(params NotificationChannel[] channels)
    {
        _channels.Clear();
        _channels.AddRange(channels);
        Load();
    }

    /// <summary>A new notification on the first channel, or null when no channel exists.</summary>
    public LocalNotification? CreateNotification() =>
        _channels.Count == 0 ? null : new LocalNotification { ChannelId = _channels[0].Id };

    public void Schedule(LocalNotification notification)
    {
        Load();
        _scheduled.Add(StoredNotification.From(notification));
        Save();
    }

    public void CancelAllNotifications()
    {
        Load();
        _scheduled.Clear();
        Save();
    }

    protected override void Update()
    {
        if (Context.Clock.UnscaledTime < _nextCheck)
            return;
        _nextCheck = Context.Clock.UnscaledTime + 1.0;
        Deliver();
    }

    /// <summary>Shows and drops every notification whose time has come.</summary>
    public void Deliver()
    {
        Load();
        // Delivery times are kept as local wall time, so they are compared with the engine's local time.
        var now = Context.Time.GetLocalNow().DateTime;
        bool changed = false;
        for (int i = _scheduled.Count - 1; i >= 0; i--)
        {
            // The once-a-second check reads the parsed time, so waiting builds nothing.
            if (_scheduled[i].DeliveryTime() > now)
                continue;
            var n = _scheduled[i].ToNotification();
            _scheduled.RemoveAt(i);
            changed = true;
            Notifier?.Show(n.Title, n.Body);
        }
        if (changed)
            Save();
    }

    private void Load()
    {
        if (_loaded)
            return;
        _loaded = true;
        var text = SettingKeys.LocalNotifications.Get(Context.Settings);
        if (text.Length == 0)
            return;
        try
        {
            var stored = JsonSerializer.Deserialize(text, NotificationJsonContext.Default.ListStoredNotification);
            if (stored != null)
                _scheduled.AddRange(stored);
        }
        catch (JsonException)
        {
            Context.Log.Warning("The stored notifications could not be read; they are dropped");
        }
    }

    private void Save() =>
        SettingKeys.LocalNotifications.Set(Context.Settings, JsonSerializer.Serialize(_scheduled, NotificationJsonContext.Default.ListStoredNotification));
}

/// <summary>A notification as stored: the time in round-trip text.</summary>
public sealed class StoredNotification
{
    public string channel { get; set; } = string.Empty;
    public string title { get; set; } = string.Empty;
    public string body { get; set; } = string.Empty;
    public string time { get; set; } = string.Empty;

    public static StoredNotification From(LocalNotification n) => new()
    {
        channel = n.ChannelId,
        title = n.Title,
        body = n.Body,
        time = n.DeliveryTime.ToString("o", CultureInfo.InvariantCulture),
    };

    private string? _parsedTime;
    private DateTime _deliveryTime;

    public LocalNotification ToNotification() => new()
    {
        ChannelId = channel,
        Title = title,
        Body = body,
        DeliveryTime = DeliveryTime(),
    };

    /// <summary>The stored time, parsed once for each text it is set to; an unreadable one is the earliest time.</summary>
    public DateTime DeliveryTime()
    {
        if (!ReferenceEquals(_parsedTime, time))
        {
            _deliveryTime = DateTime.TryParse(time, CultureInfo.InvariantCulture, DateTimeStyles.RoundtripKind, out var t) ? t : DateTime.MinValue;
            _parsedTime = time;
        }
        return _deliveryTime;
    }
}
