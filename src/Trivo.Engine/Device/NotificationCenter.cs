namespace Trivo.Engine.Devices;

/// <summary>How much a channel's notifications may disturb.</summary>
public enum Importance { Low = 2, Default = 3, High = 4 }

/// <summary>A kind of notification, as the player would see it listed.</summary>
public sealed record ChannelInfo(string Id, string Name, Importance Importance, string Description);

/// <summary>A notification. Its icons are pictures of <c>assets/pictures/notifications</c>.</summary>
public sealed record Notification(string Title, string Text, DateTimeOffset FireTime, string SmallIcon, string LargeIcon);

/// <summary>Keeps scheduled notifications while the game runs, and shows those that fall due while it is in the background.</summary>
public sealed class NotificationCenter
{
    private readonly Dictionary<string, ChannelInfo> channels = [];
    private readonly List<(Notification Notification, string ChannelId)> scheduled = [];
    private Lifetime? waiting;

    public IReadOnlyCollection<ChannelInfo> Channels => channels.Values;

    public IReadOnlyList<(Notification Notification, string ChannelId)> Scheduled => scheduled;

    public void RegisterChannel(ChannelInfo channel) => channels[channel.Id] = channel;

    public void Schedule(Notification notification, string channelId)
    {
        if (channels.ContainsKey(channelId))
            ShowWhenDue(notification, channelId).Forget();
        else
            Log.Warning($"A notification was dropped: the channel {channelId} is not registered.");
    }

    public void CancelAll()
    {
        waiting?.End();
        waiting = null;
        scheduled.Clear();
    }

    private async Task ShowWhenDue(Notification notification, string channelId)
    {
        scheduled.Add((notification, channelId));

        // By the wall clock, which goes on while the machine sleeps.
        await (waiting ??= new Lifetime(Runtime.Current.Life)).Until(() => Time.Provider.GetUtcNow() >= notification.FireTime);
        scheduled.Remove((notification, channelId));
        if (!Device.State.HasFocus)
            Device.Notify(notification);
    }
}
