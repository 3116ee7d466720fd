using System.Text.Json.Serialization;

namespace Tarnhold.Game.App.Platform;

[JsonSerializable(typeof(List<StoredNotification>))]
internal sealed partial class NotificationJsonContext : JsonSerializerContext
{
}
