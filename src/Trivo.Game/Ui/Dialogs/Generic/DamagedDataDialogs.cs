namespace Trivo.Game.Ui;

/// <summary>
/// Tells the player that data kept on this device could not be read or written, before anything is put in its place. Each
/// question can be left only by its two answers, one of which quits.
/// </summary>
public sealed class DamagedDataDialogs(YesOrNoData yesOrNoData, ActionEvent showYesOrNoDialog, SceneSwitcher sceneSwitcher)
{
    private const string Title = "توجه", Quit = "خروج";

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

    /// <summary>Offers to start over, once the player has mended the folder, or to quit.</summary>
    /// <param name="message">What cannot be kept, and what is not done for that reason.</param>
    /// <param name="folder">Where the data should have gone.</param>
    public void ShowUnwritable(string message, string folder)
    {
        yesOrNoData.Set(
            Title, $"{message}\n{LeftToRight(folder)}", "تلاش مجدد", Quit, canCloseDialog: false,
            onYes: () => sceneSwitcher.SwitchTo(Scene.Loading, SwitchMode.WithoutLoadingScreen), onNo: Device.Quit);
        showYesOrNoDialog.Raise();
    }

    /// <summary>Without the marks, the slash at either end of a path would be drawn at the other.</summary>
    public static string LeftToRight(string? path) => $"\u200E{path}\u200E";
}
