/*
 * Logs the player in and moves to GetHomeDataState on success; it listens before calling Login, so
 * that the signal is not missed.
 */
namespace Trivo.Game.Startup;

public sealed class LoginState(UserRequestHandler userRequestHandler, AnalyticsManager analyticsManager) : LoadingState
{
    protected override void OnEnter()
    {
        Visit.Listen(userRequestHandler.OnLoggedIn, () =>
        {
            Milestone(analyticsManager, "Loading_LoggedIn");
            Finish<GetHomeDataState>();
        });
        userRequestHandler.Login();
    }
}
