/*
 * Gathers what the next scene needs into the shared play values, then has the scene switcher go
 * there. LoadGame fetches first and switches afterwards, while RestartGame and LoadTutorial start
 * their last fetch and let the loading screen wait for it. These paths meet in FetchGameAndRound,
 * which asks for the selected tournament, so that must be set beforehand. Requests are awaited
 * through the current scene's Owned, which ties them to that scene.
 */
using Trivo.Game.Wiring;

namespace ServerIntegration.Loaders;

/// <summary>Scene changes that need the server's data first. A load ends, unanswered, with the scene that began it.</summary>
public sealed class SceneAndDataLoader(
    BingoGameHandler bingoGameHandler, UserRequestHandler userRequestHandler, TournamentRequestHandler tournamentRequestHandler,
    SceneSwitcher sceneSwitcher, PlayerAssets player, PlayAssets play)
{
    /// <summary>Seconds for which the pairing dialog shows at the least.</summary>
    public const float MinimumLoadTime = 1.5f;

    private static Owner CurrentScene => Stage.Current.Scene;

    private long TournamentId => play.SelectedTournament.Value.Id;

    /// <summary>
    /// Needs no request, since the push itself carries the power-ups.
    /// </summary>
    public void LoadPvp(PvpMatchReadyDto matchReady)
    {
        play.GameMode.SetValue(GameMode.Pvp);
        play.PowerUps.SetList(matchReady.PowerUps);
        sceneSwitcher.SwitchTo(Scene.Pvp, SwitchMode.WithoutLoadingScreen);
    }

    /// <summary>False when it failed: the player has been told, and is still on the screen that asked.</summary>
    public async Task<bool> LoadGame()
    {
        play.GameMode.SetValue(GameMode.Bingo);
        // The delay starts before the fetch, so the two run side by side: after a fetch of 0.4 s
        // some 1.1 s remain to wait, after one of 2 s nothing.
        var shortestWait = CurrentScene.Delay(MinimumLoadTime);
        if (!await FetchGameAndRound())
            return false;
        // Must follow the fetch, which is what puts the new game into play.Game.
        play.PowerUps.SetList(play.Game.Value.BingoGame.PowerUps);
        await CurrentScene.Owned(shortestWait);
        sceneSwitcher.SwitchTo(Scene.GamePlay, SwitchMode.WithoutLoadingScreen);
        return true;
    }

    /// <summary>If the request fails, the menu opens on the previous home data.</summary>
    public void LoadHome() => sceneSwitcher.SwitchTo(Scene.MainMenu, SwitchMode.WithLoadingScreen, userRequestHandler.GetHomeData);

    public void RestartGame()
    {
        play.GameMode.SetValue(GameMode.Bingo);
        // The task starts before the switch is asked for, so the id of the game to delete is read
        // while the old scene is still current.
        SwitchToGameAfter(RestartGameTask());
    }

    /// <inheritdoc cref="LoadGame"/>
    public async Task<bool> LoadTutorial()
    {
        if (player.LoginData.Value.FindTournament(TournamentUtilities.TutorialId) is not { } tutorial)
            return false;
        play.GameMode.SetValue(GameMode.Bingo);
        // Set before the requests below, because TournamentId reads it for both the leaderboard
        // and the game.
        play.SelectedTournament.SetValue(tutorial);
        if (await CurrentScene.Owned(bingoGameHandler.GetUserGame(tutorial.Id)) is not { } game)
            return false;
        play.PowerUps.SetList(game.BingoGame.PowerUps);

        // One task is awaited twice, by the loading screen and by this method; the work runs once
        // and both see the same result.
        var loading = LoadTutorialTask();
        SwitchToGameAfter(loading);
        return await loading;
    }

    private void SwitchToGameAfter(Task<bool> loading) => sceneSwitcher.SwitchTo(Scene.GamePlay, SwitchMode.WithLoadingScreen, async () =>
    {
        // The loading step returns no value, so a false result has to become an exception to reach
        // the scene switcher.
        if (!await loading)
            throw new RequestFailedException("The game could not be fetched.");
    });

    private async Task<bool> RestartGameTask()
    {
        // Awaited first, so that the request for the new game does not go out while the deletion
        // is still under way.
        await CurrentScene.Owned(bingoGameHandler.DeleteGame(play.Game.Value.Id));
        return await FetchGameAndRound();
    }

    private async Task<bool> LoadTutorialTask()
    {
        if (await CurrentScene.Owned(tournamentRequestHandler.GetLeaderboardData(TournamentId)) is not { } leaderboard)
            return false;
        SetOpponentAndPlayer(leaderboard);
        return await FetchGameAndRound();
    }

    private void SetOpponentAndPlayer(TrivoLeaderboardDto leaderboard)
    {
        play.OpponentScore.SetValue(leaderboard.NexGoal);
        play.PlayerScore.SetValue(leaderboard.RowOf(player.Profile.Value));
    }

    private async Task<bool> FetchGameAndRound()
    {
        // The round is asked for by the game's id, so the order is fixed. Nothing is stored until
        // both are there: a failure leaves the previous game and round together, never a mixed
        // pair.
        if (await CurrentScene.Owned(bingoGameHandler.GetUserGame(TournamentId)) is not { } game
            || await CurrentScene.Owned(bingoGameHandler.GetRound(game.Id)) is not { } round)
            return false;
        play.Game.SetValue(game);
        play.Round.SetValue(round);
        return true;
    }
}
