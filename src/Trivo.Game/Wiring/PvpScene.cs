/*
 * Builds the scene of a match between two players. The table holds layers for the choice, the
 * question and the ready dialogs; spawners fill these layers when the events in MatchAssets are
 * raised, and the state machine is given those same events. Control thus runs from the server
 * handler through the states and events to the views. Listeners on the table clear the layers when
 * a phase is over.
 */
using Common.Spawner.Dialogs;
using GamePlay.BingoGamePlay;
using GamePlay.Pvp.CardSelected;
using GamePlay.Pvp.ChooseCategory;
using GamePlay.Pvp.Dialogs;
using GamePlay.Pvp.StateMachine;
using GamePlay.Pvp.View;
using GamePlay.PvpGamePlay.Question;
using GamePlay.PvpGamePlay.StateMachine.States;
using InitializeDataState = GamePlay.Pvp.StateMachine.InitializeDataState;

namespace Trivo.Game.Wiring;

public static class PvpScene
{
    public static Element Build(SharedAssets assets)
    {
        var (match, pvp, ui) = (new MatchAssets(assets), assets.Server.Pvp, assets.Ui);
        // One layer per phase, so that a phase can be cleared without touching the views of
        // another.
        var (choice, question, ready) = (new PhaseLayer().Fill(), new PhaseLayer().Fill(), new PhaseLayer().Fill());
        var banners = new Node("Banners").Fill();
        var table = Group(choice, question, MatchHeaderView.Build(assets, match), banners, ready, HeaderView.Counters(assets)).Fill();

        // The question layer is left out on purpose: the selected card and the question itself are
        // placed there and must stay.
        table.Listen(pvp.OnQuestionRevealed, _ => PhaseLayer.Clear(choice, ready));
        // Stops input on the table as soon as the result arrives, which may be before the result
        // dialog is asked for.
        table.Listen(pvp.OnMatchResult, _ => table.Interactable = false);
        // The result opens through ui.Dialogs and not inside the table, so it stays visible while
        // the table fades to 0.
        table.Listen(match.ShowResult, () =>
        {
            PhaseLayer.Clear(choice, ready, question);
            table.FadeTo(0, 0.25f);
        });

        // Each view is built by a lambda when its event is raised, so it reads the match as it
        // stands then. Chooser, for example, depends on whose turn it is at that moment.
        var spawners = Group(
            Banner(() => MatchBannerViews.Start(assets, match), match.ShowStartMatch),
            Banner(() => MatchBannerViews.Turn(assets, match), match.ShowTurnDialog),
            new SpawnObjectWithAction(() => ChoiceViews.Panel(assets, match), choice.Node, match.ShowChooseCategory),
            new SpawnObjectWithAction(() => MatchReadyViews.Player(assets, match), ready.Node, match.ShowReadyToAnswer),
            new SpawnObjectWithAction(() => MatchReadyViews.PlayBack(assets, match), ready.Node, match.ShowFakeReadyToAnswer),
            new SpawnObjectWithAction(() => CardSelectedView.Build(assets, match), question.Node, match.ShowCardSelected),
            new SpawnDialogWithAction(() => MatchResultView.Build(assets, match), ui.Dialogs, match.ShowResult));
        // Gets the same question node that the card view is spawned into, since the question state
        // places its view there as well.
        var machine = Machine(assets, match, question.Node);
        return SceneFrame.Build(assets, Sounds.MusicPlay, table, spawners, match.PowerUps, new MatchBackKey(ui.Dialogs, ui.Toast), machine);

        // Banners follow a flag and not an event. With DestroyIfValueIsFalse off, setting the flag
        // back to false does not remove a banner that is already showing.
        Element Banner(Func<Element> view, BoolVariable flag) =>
            new SpawnObjectWithBoolVariable(view, banners, flag) { DestroyIfValueIsFalse = false };
    }

    /// <summary>
    /// Gives every state just the variables it works with. StartTime and IsMyTurn go to the start,
    /// turn and question states as the same instances, so they agree on the clock and on whose turn
    /// it is. To let two states share something new, add it to MatchAssets and pass it to both.
    /// </summary>
    private static PvpStateMachine Machine(SharedAssets assets, MatchAssets match, Node questionLayer)
    {
        var (pvp, matchReady) = (assets.Server.Pvp, assets.Play.MatchReady);
        return new PvpStateMachine(
            pvp, match.CardSelected, match.Card, match.CardsShow,
            new InitializeDataState(matchReady, match.Player, match.Opponent, match.Round),
            new StartState(matchReady, match.StartTime, match.IsMyTurn, match.ShowStartMatch),
            new ClearDataBeforeTurnState(pvp, match.CardSelected, match.Card, match.CardsShow, match.IsReadyToAnswerOpen),
            new TurnState(pvp, match.StartTime, match.IsMyTurn, match.ShowTurnDialog, match.CardsShow, match.SelectedPowerUp),
            new PlayerChooseCategoryState(
                match.CardSelected, match.IsReadyToAnswerOpen, match.ShowChooseCategory, match.ShowFakeReadyToAnswer,
                match.OnReadyToAnswerSelected, match.OnReadyToAnswerFadeToWhiteFinished),
            new OpponentChooseCategoryState(
                match.Card, match.ShowChooseCategory, match.ShowFakeReadyToAnswer, match.OnFakeReadyToAnswerFinished),
            new CardSelectedState(pvp, match.Question, match.ShowCardSelected),
            new QuestionState(() => MatchQuestionView.Build(assets, match), questionLayer, match.Question, match.QuestionResult)
            {
                Player = match.Player,
                Opponent = match.Opponent,
                StartTime = match.StartTime,
                IsMyTurn = match.IsMyTurn,
                CurrentRound = match.Round,
            },
            new AnswerResultState(),
            new MatchResultState(pvp, match.Result, match.ShowResult));
    }
}
