namespace Trivo.Game.Startup;

public sealed class RegisterState(UserRequestHandler userRequestHandler, AnalyticsManager analyticsManager) : LoadingState
{
    protected override void OnEnter()
    {
        if (Device.SaveData.Has(PrefKeys.AccessToken))
        {
            Finish<LoginState>();
            return;
        }

        Visit.Listen(userRequestHandler.OnRegistered, () =>
        {
            Milestone(analyticsManager, "Loading_Registered");
            Finish<LoginState>();
        });
        userRequestHandler.Register();
    }
}
