/*
 * Decides whether start-up ends in the tutorial or goes on to the menu.
 */
namespace Trivo.Game.Startup;

public sealed class ShowTutorialState(
    IntVariable playerLevel, LoginDataDtoVariable loginData, BoolVariable isTutorialGame,
    SceneAndDataLoader sceneAndDataLoader) : LoadingState
{
    protected override void OnEnter()
    {
        // Level 2 or above skips the tutorial, as does login data without the tutorial tournament.
        if (playerLevel.Value > 1 || loginData.Value.FindTournament(TournamentUtilities.TutorialId) is null)
        {
            ChangeState<SwitchToMenuState>();
            return;
        }

        // Set before loading begins, so that the tutorial finds it raised.
        isTutorialGame.SetValue(true);
        sceneAndDataLoader.LoadTutorial().Forget();
    }
}
