using Trivo.Engine.Storage;

namespace Trivo.Game.Ui;

/// <summary>
/// Tells the player that data kept on this device could not be read or written, before anything is put in its place. Each
/// question can be left only by its two answers, one of which quits.
/// </summary>
public sealed class DamagedDataDialogs(YesOrNoData yesOrNoData, ActionEvent showYesOrNoDialog, SceneSwitcher sceneSwitcher)
{
    private const string Title = "توجه", Quit = "خروج";

    /// <summary>Why a player without a saved account cannot be made one.</summary>
    public const string NoNewPlayer = "حساب تو در این دستگاه ذخیره نمی‌شود، پس بازیکن جدیدی ساخته نمی‌شود.";

    private const string ChangesLost = "تغییرهای تازه‌ی بازی در این دستگاه ذخیره نمی‌شود و اگر از بازی خارج شوی از دست می‌رود.";

    /// <param name="message">What could not be read, and what going on will do.</param>
    /// <param name="setAside">Where the damaged copies now are, for whoever wants to bring them back.</param>
    /// <param name="goOnText">The answer that starts afresh.</param>
    public void ShowUnreadable(string message, IReadOnlyList<string> setAside, string goOnText, Action goOn)
    {
        var places = setAside.GroupBy(Path.GetDirectoryName)
            .Select(folder => $"\n{LeftToRight(folder.Key ?? "")}\n{string.Join('\n', folder.Select(Path.GetFileName).Select(LeftToRight))}");
        var where = setAside.Count == 0 ? "" : "\nنسخه‌های آسیب‌دیده در این پوشه کنار گذاشته شدند:" + string.Concat(places);
        yesOrNoData.Set(Title, message + where, goOnText, Quit, canCloseDialog: false, onYes: goOn, onNo: Device.Quit);
        showYesOrNoDialog.Raise();
    }

    /// <summary>Says what is wrong with the disk and where, and offers to try again once the player has mended it, or to quit.</summary>
    /// <param name="consequence">What is not done for that reason, when it is worth saying.</param>
    public void ShowTrouble(DiskTrouble trouble, string? consequence = null)
    {
        var title = trouble.Kind switch
        {
            DiskTroubleKind.Damaged => "اطلاعات بازی آسیب دیده است",
            DiskTroubleKind.Full => "دیسک پر است",
            _ => "اطلاعات بازی نوشته نمی‌شود",
        };
        var message = consequence is null ? Describe(trouble) : $"{consequence}\n{Describe(trouble)}";
        yesOrNoData.Set(
            title, message, "تلاش مجدد", Quit, canCloseDialog: false,
            onYes: () => sceneSwitcher.SwitchTo(Scene.Loading, SwitchMode.WithoutLoadingScreen), onNo: Device.Quit);
        showYesOrNoDialog.Raise();
    }

    /// <summary>Says that a change to the save was not written, and what that costs.</summary>
    public void ShowUnwritten(DiskTrouble trouble) => ShowTrouble(trouble, Device.SaveData.Has(PrefKeys.AccessToken) ? ChangesLost : NoNewPlayer);

    /// <summary>What is wrong, what mends it, and the file or folder to look at. Only a damaged file is worth moving away.</summary>
    public static string Describe(DiskTrouble trouble) => trouble.Kind switch
    {
        DiskTroubleKind.Damaged => "اطلاعات ذخیره‌شده بازی در این پرونده آسیب دیده است و خوانده نمی‌شود. برای شروع دوباره، آن را جابه‌جا کنید:",
        DiskTroubleKind.Full => "دیسک پر است و اطلاعات بازی ذخیره نمی‌شود. کمی جا باز کنید و دوباره تلاش کنید:",
        DiskTroubleKind.InTheWay => "به جای این پرونده پوشه‌ای هست، پس بازی نمی‌تواند آن را بنویسد. آن پوشه را جابه‌جا کنید و دوباره تلاش کنید:",
        _ => "بازی نمی‌تواند در این مسیر بنویسد. آن را نوشتنی کنید و دوباره تلاش کنید:",
    } + $"\n{LeftToRight(trouble.Path)}";

    /// <summary>Without the marks, the slash at either end of a path would be drawn at the other.</summary>
    public static string LeftToRight(string? path) => $"\u200E{path}\u200E";
}
