/*
 * Schedules reminders when the game loses focus, as long as the player has notifications switched
 * on. The choice lives in isNotificationOn and is saved on each switch. StartAfresh runs before
 * new reminders are set, so the channels exist and older reminders are gone.
 */
using static Trivo.Game.Notifications.NotificationManager;

namespace Trivo.Game.Notifications;

/// <summary>Each time the game goes to the background, replaces the reminders that call the player back.</summary>
public sealed class NotificationSender(BoolVariable isNotificationOn, FreeItemManager freeItemManager, LoginDataDtoVariable loginData)
    : Component
{
    /// <summary>
    /// Hours are counted from the moment the game loses focus, and each row becomes a notification
    /// of its own.
    /// </summary>
    private static readonly (int Hours, string Title, string Text)[] ReturnReminders =
    [
        (12, "جایزه هاتو نبرن!", "تورنمنت داره تمام میشه. جوایز رو از دست ندی!"),
        (24, "قهرمان، امروز تو بازی نبودی", "برگرد به بازی تا نشون بدی برنده کیه"),
        (72, "برنده کجایی؟ مدتی تو بازی نیستی!", "جایزه های جدید وارد بازی شده. از دست ندی!"),
    ];

    /// <summary>
    /// Notifications count as switched on until the player has saved a choice.
    /// </summary>
    public static bool GetNotificationStatus() => Device.SaveData.Load(PrefKeys.IsNotificationOn, true);

    public static void SetNotificationStatus(bool status) => Device.SaveData.Save(PrefKeys.IsNotificationOn, status);

    protected override void OnEnable()
    {
        // Loaded before OnSwitched is attached, because OnSwitched saves whatever the variable
        // holds and would otherwise write back a value that was never the player's.
        isNotificationOn.SetValue(GetNotificationStatus());
        WhileEnabled(isNotificationOn, OnSwitched);
        WhileEnabled(Device.FocusChanged, OnFocusChanged);
    }

    protected override void Start()
    {
        if (isNotificationOn.Value)
            StartAfresh();
    }

    private static void StartAfresh()
    {
        RegisterNotificationChannels();
        CancelAllNotifications();
    }

    private static void OnSwitched(bool isOn)
    {
        SetNotificationStatus(isOn);
        if (isOn)
            StartAfresh();
        else
            CancelAllNotifications();
    }

    /// <summary>Schedules for the shortest of the waits that are not over yet.</summary>
    private static void SendAtFirst(IEnumerable<float> secondsLeft, NotificationChannel channel, string title, string text)
    {
        // Waits of -30, 600 and 7200 seconds give one notification in 600. With none left,
        // DefaultIfEmpty supplies a 0, since Min throws on an empty sequence, and the test then
        // sends nothing.
        if (secondsLeft.Where(seconds => seconds > 0).DefaultIfEmpty().Min() is > 0 and var wait)
            SendNotification(channel, title, text, Time.DeviceNow.AddSeconds(wait));
    }

    private void OnFocusChanged(bool hasFocus)
    {
        if (hasFocus || !isNotificationOn.Value)
            return;
        // Without this, reminders would pile up each time the game goes to the background.
        StartAfresh();
        SendAtFirst(
            freeItemManager.Items.Select(free => FreeItemManager.RemainingSeconds(free.Item, free.Record)),
            NotificationChannel.FreeShopItem, "جایزه روزانه آماده شده", "جایزه امروزت آماده ست. یادت نره بگیریش!");
        foreach (var (hours, title, text) in ReturnReminders)
            SendNotification(NotificationChannel.NoReturn, title, text, Time.DeviceNow.AddHours(hours));
        // Only running tournaments whose next free game comes before their finish count. A missing
        // NextFreePlayTime fails that comparison too, so reading its value afterwards cannot
        // throw.
        SendAtFirst(
            SecondsToFreeGames(), NotificationChannel.FreeGameAvailable, "بلیط رایگان آماده شد", "رایگان بازی کن و نشون بده کی قهرمانه!");
    }

    // The focus can be lost before the first login.
    private IEnumerable<float> SecondsToFreeGames() => (loginData.Value?.Tournaments ?? [])
        .Where(tournament => tournament.IsTournamentRunning() && tournament.NextFreePlayTime < tournament.FinishDate)
        .Select(tournament => ServerTime.SecondsUntil(tournament.NextFreePlayTime!.Value));
}
