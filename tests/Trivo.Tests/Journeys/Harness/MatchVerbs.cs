/*
 * Plays one player's side of a match for two through the screen. Search gets from the main menu to
 * matchmaking, ChooseCard picks and confirms a card, AnswerInMatch taps an answer, and
 * LeavesMatchWith checks the result and returns to the menu. The verbs wait by running the table's
 * frames, so they must be called in the order the match goes. Which answer is right comes from the
 * server probe, not from the screen.
 */
using GamePlay.Pvp;
using GamePlay.Pvp.ChooseCategory;
using GamePlay.Pvp.Dialogs;
using GamePlay.Pvp.StateMachine;
using GamePlay.PvpGamePlay.Question;
using GamePlay.Question;
using Trivo.Engine.Widgets;
using Trivo.Game.Core;
using Trivo.Game.Menu;
using Trivo.Game.Ui;

namespace Trivo.Tests.Journeys;

/// <summary>What a player does in a match for two.</summary>
internal static class MatchVerbs
{
    public const string Duel = "tournament-duel", Ready = "آماده‌ام!";

    extension(Player player)
    {
        /// <summary>The cards above the open boxes, from the right.</summary>
        public List<PvpQuestionCard> Offer
        {
            get
            {
                // The cards are collected once, and the wait is for that same list; an empty list
                // would pass at once.
                var cards = player.Sees<ChooseCategoryPanel>().Node.GetInSubtree<PvpQuestionCard>().ToList();
                player.WaitUntil(() => cards.TrueForAll(player.CanTap));
                return cards;
            }
        }

        public void Search()
        {
            player.Reaches(Scene.MainMenu);
            player.OpenLeaderboard(Duel);
            player.PressPlay();
            player.Sees<PvpMatchMakePanel>();
        }

        /// <summary>The fee is then due instead.</summary>
        public void SpendFreeMatch() => player.Probe.Edit(
            player.Id, account => account.NextFreePlays[player.Probe.TournamentId(Duel)] = player.Table.Clock.GetUtcNow().AddHours(1));

        // Without a state machine the state is null, which matches no T, so the wait goes on.
        public void IsInMatchState<T>() where T : State =>
            player.WaitUntil(() => player.All<PvpStateMachine>().SingleOrDefault()?.CurrentState is T, within: 40, $"the {typeof(T).Name}");

        public void PickCard(int stars) => player.Tap(player.Offer.Single(card => card.Difficulty == stars));

        public void ChooseCard(int stars)
        {
            player.PickCard(stars);
            player.Tap(Ready);
        }

        /// <summary>The answers that can still be picked in the open question.</summary>
        public List<AnswerButton> MatchAnswers(bool right)
        {
            var dialog = player.Sees<PvpQuestionDialog>(open => open.Node is { Interactable: true, Alpha: 1 });
            var question = dialog.Node.GetInSubtree<Label>().Single(label => label.Style == Theme.Question().Style).Text;
            // With four pickable answers and one right, true gives one button and false gives
            // three.
            return [.. dialog.Node.GetInSubtree<AnswerButton>()
                .Where(answer => answer.Node.Interactable && answer.Text == player.Probe.RightAnswer(question) == right)];
        }

        public void AnswerInMatch(bool right) => player.Tap(player.MatchAnswers(right)[0]);

        /// <summary>Checks the result, and that the menu comes back with the server's wallet and no match to resume.</summary>
        public void LeavesMatchWith(string result)
        {
            player.Sees<PvpMatchResult>();
            player.Sees(result);
            player.Tap("ادامه");
            player.Reaches(Scene.MainMenu);
            // The chain is stopped at the leaderboard to read its button: the name "Play" shows
            // there is no match to resume. The second pass then closes the leaderboard on its way
            // to the finished state.
            player.PassChainUntil<ShowLeaderBoardState>();
            player.Sees<LeaderboardDialog>();
            Assert.Equal("Play", player.PlayButton.Node.Name);
            player.PassChainUntil<FinishedMenuFlowState>();
            player.RestsWithTheServersWallet();
        }
    }
}
