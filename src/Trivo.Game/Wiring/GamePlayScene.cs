/*
 * Assembles the bingo game scene. Build makes one BingoAssets and passes it, or single values from
 * it, to the views, the state machine, the tournament timer and the dialog spawners, which share
 * state through those instances. Machine wires the states, Spawners the dialogs, and
 * SceneFrame.Build receives the finished pieces.
 */
using Common.Spawner.Dialogs;
using GamePlay.BingoGamePlay;
using GamePlay.Effects;
using GamePlay.Question;
using GamePlay.StateMachine;
using GamePlay.StateMachine.States;
using Trivo.Game.Menu;

namespace Trivo.Game.Wiring;

public static class GamePlayScene
{
    public static Element Build(SharedAssets assets)
    {
        var (bingo, play) = (new BingoAssets(assets), assets.Play);
        var (board, header) = (BoardView.Build(assets, bingo), HeaderView.Build(assets, bingo));
        // One instance serves both the question dialog, by way of Machine, and the scene frame
        // below.
        var loader = new AnswerAndNextRoundLoader(
            assets.Server.Bingo, play.Game, play.Round, play.OpponentScore, bingo.Modifiers, bingo.Scores);
        // Each layer is used twice: Machine hands it to a state as the place for its views, and
        // the table below puts it into the scene. A new layer needs both.
        var layers = new Layers(
            new Node("Question").Fill(), new Node("Ready").Fill(), new Node("Effects").Fill(), new Node("Result").Fill());
        var machine = Machine(assets, bingo, board, header, loader, layers);

        // The order is the drawing order, back to front. The counters and the crown therefore lie
        // over the question and ready layers, but under the effects and the result.
        var table = Group(
            header, board, layers.Question, layers.Ready, HeaderView.Counters(assets), EffectViews.Crown(bingo), layers.Effects,
            layers.Result);
        // Read once while the scene is built, so a later change of the value adds no tutorial.
        // Being added last, it lies in front of the whole table.
        if (bingo.IsPracticeGame.Value)
            table.Add(TutorialView.Build(machine, board, assets.Ui.Dialogs, bingo));
        // The listener ignores the value it is given and only ever switches input off; nothing in
        // this class switches it on again.
        table.Listen(bingo.Halt.IsHalted, _ => table.Interactable = false);

        var timer = new TournamentTimer(
            play.SelectedTournament, assets.Ui.ShowMessage, play.ShouldShowLeaderboard, assets.Server.Loader, bingo.Halt);
        return SceneFrame.Build(assets, Sounds.MusicPlay, bingo.Halt, table.Fill(), loader, machine, timer, Spawners(assets, bingo));
    }

    /// <summary>
    /// Views are passed as functions, so that a state can build its view when it needs one and not
    /// while the scene is being wired.
    /// </summary>
    private static GamePlayStateMachine Machine(
        SharedAssets assets, BingoAssets bingo, GameBoard board, HeaderAvatarsManager header, AnswerAndNextRoundLoader loader,
        Layers layers)
    {
        var (play, ui, scores, halt) = (assets.Play, assets.Ui, bingo.Scores, bingo.Halt);
        // States hand results on through shared values, so both sides must get the same instance.
        // SelectedCard links the idle and ready states, QuestionToAnswer the ready and question
        // states, and IndexesFromShuffle the power-up and scrolling states. RemainingMoves runs
        // through initializing, the question, the answer on the board and the check for the
        // finish.
        return new GamePlayStateMachine(
            halt.IsHalted,
            new InitializeDataState(
                board, play.Game, play.Round, play.PlayerScore, bingo.TotalMoves, bingo.RemainingMoves, scores, bingo.Modifiers,
                assets.Server.PowerUpsData),
            new ScrollColumnsState(
                board, play.Round, bingo.AreColumnsScrolling, bingo.IndexesFromShuffle, ui.BlockRaycast, ui.PlaySfx, halt),
            new IdleGameBoardState(
                board, bingo.Cards, bingo.SelectedCard, bingo.SelectedQuestionCard, bingo.SelectedPowerUp, bingo.IsPracticeGame,
                assets.Player.Settings, bingo.ShowInfo),
            new ReadyToAnswerState(
                () => ReadyViews.Bingo(assets, bingo), layers.Ready, board, bingo.SelectedCard, bingo.QuestionToAnswer,
                bingo.OnCanceledAnsweringQuestion),
            new QuestionDialogState(
                () => QuestionViews.Bingo(assets, bingo, loader), layers.Question, bingo.QuestionToAnswer, bingo.Question,
                bingo.SelectedQuestionCard, bingo.ShowCrownEffect, bingo.RemainingMoves, bingo.IsGameEnding),
            new ShowAnswerInBoardState(
                bingo.SelectedQuestionCard, bingo.Question.IsAnsweredCorrectly, bingo.RemainingMoves, scores, ScoreViews.Gain,
                layers.Effects, header),
            new ShowBingoState(board, scores, () => ScoreViews.Bingo(scores), layers.Effects, assets.Analytics, halt),
            new CheckForGameFinishState(
                bingo.RemainingMoves, assets.Player.LoginData, play.SelectedTournament, ui.BlockRaycast,
                () => ResultView.Build(assets, scores), layers.Result),
            new ApplyPowerUpState(bingo.SelectedPowerUp, play.Round, bingo.IndexesFromShuffle, assets.Server.Bingo, halt));
    }

    private static Element Spawners(SharedAssets assets, BingoAssets bingo)
    {
        var dialogs = assets.Ui.Dialogs;
        // Both functions call the same method, so their order alone tells the exit dialog with
        // crowns from the one without.
        var exit = new ExitDialogSpawner(
            () => GameDialogViews.Exit(assets, bingo, withCrowns: true), () => GameDialogViews.Exit(assets, bingo, withCrowns: false),
            dialogs, bingo.Cards, bingo.ShowExit, assets.Player.HomeData);
        // Once the game is ending or halted, the exit spawner is disabled, and nothing in this
        // class enables it again. The other spawners stay as they are.
        exit.Listen(bingo.IsGameEnding, _ => exit.Enabled = false);
        exit.Listen(bingo.Halt.IsHalted, _ => exit.Enabled = false);
        return Group(
            exit,
            ProfileViews.Spawners(assets),
            new SpawnDialogWithAction(() => ShopViews.InGame(assets), dialogs, bingo.ShowShop),
            ShopViews.InGameRewards(assets),
            new SpawnDialogWithAction(() => LeaderboardViews.InGame(assets), dialogs, bingo.ShowLeaderboard),
            new SpawnDialogWithAction(() => InfoViews.InGame(assets, bingo), dialogs, bingo.ShowInfo),
            new SpawnDialogWithAction(() => GameDialogViews.BuyPowerUp(assets, bingo), dialogs, bingo.ShowBuyPowerUp));
    }

    /// <summary>Where the states put what they create, back to front.</summary>
    private sealed record Layers(Node Question, Node Ready, Node Effects, Node Result);
}
