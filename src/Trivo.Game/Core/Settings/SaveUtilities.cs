namespace Trivo.Game.Core;

public static class SaveUtilities
{
    /// <summary>
    /// Copies of the save that hold tokens other than the newest few are dropped: each is a login to try when the saved token is
    /// refused, and a kill between the save's two writes leaves one more.
    /// </summary>
    public const int KeptTokens = 3;

    /// <summary>Takes what the files hold now, which the player may have put back, and drops the kept copies beyond a few.</summary>
    public static void ReadAgain()
    {
        Device.SaveData.Reload();
        Device.SaveData.PruneKept(KeptTokens, PrefKeys.AccessToken);
        Device.Preferences.Reload();
        Device.Preferences.PruneKept(1);
    }

    /// <summary>
    /// Forgets the account and every setting, with a copy of the save kept aside as left. The device id is kept apart and survives.
    /// </summary>
    public static void ClearAllData()
    {
        LeaveAccount();
        Device.SaveData.DeleteAll();
        Device.Preferences.DeleteAll();
    }

    /// <summary>The same, with another account's token in place. Whenever the game dies, it has the old account or the new.</summary>
    public static void SwitchAccount(string accessToken)
    {
        LeaveAccount(accessToken);
        Device.Preferences.DeleteAll();
        Device.SaveData.ReplaceAll(PrefKeys.AccessToken, accessToken);
    }

    /// <summary>Saves the token that the server now knows this player by.</summary>
    public static void SaveToken(string accessToken)
    {
        if (HoldsOtherToken(accessToken))
            Device.SaveData.Keep();
        Device.SaveData.Save(PrefKeys.AccessToken, accessToken);
    }

    /// <summary>
    /// An account that the player chose to leave is kept against a mistake, with every token kept for it so far, but none of them is
    /// tried again when a later token is refused: on a shared device, the next player would land in it.
    /// </summary>
    private static void LeaveAccount(string? next = null)
    {
        if (HoldsOtherToken(next))
            Device.SaveData.Leave();
    }

    /// <summary>A token is never replaced without a copy: the server may refuse it today and know it again tomorrow.</summary>
    private static bool HoldsOtherToken(string? next) => Device.SaveData.Load<string?>(PrefKeys.AccessToken, null) is { } held && held != next;
}
