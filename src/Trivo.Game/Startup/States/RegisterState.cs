using Trivo.Engine.Storage;

namespace Trivo.Game.Startup;

/// <summary>Registers a player who has no saved token, but only once the token can be kept and a lost one has been owned up to.</summary>
public sealed class RegisterState(
    UserRequestHandler userRequestHandler, AnalyticsManager analyticsManager, DamagedDataDialogs damagedData) : LoadingState
{
    protected override void OnEnter()
    {
        var saved = Device.SaveData;
        if (saved.Has(PrefKeys.AccessToken))
        {
            Finish<LoginState>();
            return;
        }

        Visit.Listen(userRequestHandler.OnRegistered, () =>
        {
            Milestone(analyticsManager, "Loading_Registered");
            Finish<LoginState>();
        });

        // Each start would otherwise make the server another account that nobody can come back to.
        if (!saved.CanWrite())
        {
            damagedData.ShowTrouble(saved.WriteTrouble ?? new(DiskTroubleKind.Unwritable, Device.DataDirectory), DamagedDataDialogs.NoNewPlayer);
        }
        else if (saved.HasLostValues)
        {
            damagedData.ShowUnreadable(
                "حسابی که در این دستگاه ذخیره شده بود خوانده نشد. می‌توانی با بازیکن جدید ادامه دهی یا از بازی خارج شوی.",
                saved.SetAsideFiles, "بازیکن جدید", () =>
                {
                    saved.ForgetLoss();
                    userRequestHandler.Register();
                });
        }
        else
        {
            userRequestHandler.Register();
        }
    }
}
