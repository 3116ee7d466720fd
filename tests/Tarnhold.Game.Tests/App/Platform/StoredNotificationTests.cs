/*
 * Checks that StoredNotification takes its delivery time from the current text, directly and
 * through ToNotification, and falls back to DateTime.MinValue when the text is not a time.
 */
using Tarnhold.Game.App.Platform;

namespace Tarnhold.Game.Tests.App.Platform;

public sealed class StoredNotificationTests
{
    [Fact]
    public void The_delivery_time_follows_the_stored_text_each_time_it_is_set()
    {
        var stored = new StoredNotification { time = "2026-01-01T20:00:00" };
        Assert.Equal(new DateTime(2026, 1, 1, 20, 0, 0), stored.DeliveryTime());

        // Changing the text after a first read would expose a delivery time kept from the old
        // text.
        stored.time = "2026-03-05T07:30:00";
        Assert.Equal(new DateTime(2026, 3, 5, 7, 30, 0), stored.ToNotification().DeliveryTime);

        stored.time = "not a time";
        Assert.Equal(DateTime.MinValue, stored.DeliveryTime());
    }
}
