/*
 * Fills in what the blocked and account-not-found dialogs show, then raises the event for each.
 * The second offers a fresh start or support, and choosing support queues the same dialog again.
 */
namespace ServerIntegration.RequestHandlers;

/// <summary>What a player is shown whom the server turns away.</summary>
public sealed class AccountDialogs(
    SceneSwitcher sceneSwitcher, YesOrNoData yesOrNoData, ActionEvent showYesOrNoDialog, string defaultSupportUrl)
{
    public StringVariable UserBlockedMessage { get; } = new();

    public ActionEvent ShowUserBlockedDialog { get; } = new();

    public void ShowBlocked(string message, string? supportUrl)
    {
        // A given address replaces the saved one, while the default is saved only if there is
        // none, so an earlier address outlives a call without one. AskSupport reads the same key.
        if (!string.IsNullOrEmpty(supportUrl))
            Device.SaveData.Save(PrefKeys.SupportUrl, supportUrl);
        else if (!Device.SaveData.Has(PrefKeys.SupportUrl))
            Device.SaveData.Save(PrefKeys.SupportUrl, defaultSupportUrl);
        // Set before the event, so its listeners read the new message.
        UserBlockedMessage.SetValue(message);
        ShowUserBlockedDialog.Raise();
    }

    public void ShowAccountNotFoundDialog()
    {
        yesOrNoData.Set(
            "توجه", $"اکانتی با مشخصات ارسال شده یافت نشد. \n{Device.Id}", "اکانت جدید", "پشتیبانی",
            canCloseDialog: false, onYes: StartNewAccount, onNo: AskSupport);
        showYesOrNoDialog.Raise();
    }

    private void StartNewAccount()
    {
        SaveUtilities.ClearAllData();
        sceneSwitcher.SwitchTo(Scene.Loading, SwitchMode.WithoutLoadingScreen);
    }

    private void AskSupport()
    {
        Device.OpenUrl(Device.SaveData.Load(PrefKeys.SupportUrl, defaultSupportUrl));
        // Either answer closes the dialog, and there is nothing behind it to come back to.
        Stage.Current.Scene.After(0, ShowAccountNotFoundDialog);
    }
}
