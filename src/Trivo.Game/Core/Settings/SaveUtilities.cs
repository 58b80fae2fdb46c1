namespace Trivo.Game.Core;

public static class SaveUtilities
{
    /// <summary>Forgets the account and every setting. The device id is kept apart and survives.</summary>
    public static void ClearAllData()
    {
        Device.SaveData.DeleteAll();
        Device.Preferences.DeleteAll();
    }

    /// <summary>The same, with another account's token in place. Whenever the game dies, it has the old account or the new.</summary>
    public static void SwitchAccount(string accessToken)
    {
        Device.Preferences.DeleteAll();
        Device.SaveData.ReplaceAll(PrefKeys.AccessToken, accessToken);
    }
}
