namespace Trivo.Game.Core;

public static class SaveUtilities
{
    /// <summary>Forgets the account and every setting. The device id is kept apart and survives.</summary>
    public static void ClearAllData()
    {
        Device.SaveData.DeleteAll();
        Device.Preferences.DeleteAll();
    }
}
