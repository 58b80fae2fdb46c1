/*
 * Registers the notification channels with the device and schedules or cancels notifications on
 * them. Channels must be registered before anything is sent, and NotificationSender sees to that
 * order.
 */
namespace Trivo.Game.Notifications;

/// <summary>The game's three channels on the device's notification service.</summary>
public static class NotificationManager
{
    /// <summary>
    /// Each NotificationChannel needs a row here, because SendNotification finds the id in this
    /// table and only logs an error without one.
    /// </summary>
    private static readonly NotificationChannelData[] Channels =
    [
        new(NotificationChannel.FreeShopItem, "free_shop_item", "Free Shop Item", "Get your free shop item", Importance.Default),
        new(NotificationChannel.FreeGameAvailable, "free_game_available", "Free Game Available", "Get your free game", Importance.Default),
        new(NotificationChannel.NoReturn, "no_return", "No Return", "No return notification", Importance.Default),
    ];

    public enum NotificationChannel { FreeShopItem, FreeGameAvailable, NoReturn }

    /// <summary>
    /// One registered channel is enough to count as done, so the table is registered as a whole or
    /// not at all.
    /// </summary>
    private static bool HasRegisteredNotificationChannels => Device.Notifications.Channels.Count > 0;

    public static void RegisterNotificationChannels()
    {
        if (HasRegisteredNotificationChannels)
            return;
        // ChannelInfo takes the importance before the description, the other way round from
        // NotificationChannelData.
        foreach (var channel in Channels)
            Device.Notifications.RegisterChannel(new ChannelInfo(channel.Id, channel.Name, channel.Importance, channel.Description));
    }

    /// <param name="fireTime">By the device's clock.</param>
    public static void SendNotification(NotificationChannel channel, string title, string text, DateTimeOffset fireTime)
    {
        // Find gives null when no row matches, which the pattern turns into the error branch.
        if (Array.Find(Channels, known => known.Channel == channel) is { } data)
            Device.Notifications.Schedule(new Notification(title, text, fireTime, "icon_small", "icon_large"), data.Id);
        else
            Log.Error($"Notification channel {channel} not found");
    }

    public static void CancelAllNotifications() => Device.Notifications.CancelAll();

    public sealed record NotificationChannelData(
        NotificationChannel Channel, string Id, string Name, string Description, Importance Importance);
}
