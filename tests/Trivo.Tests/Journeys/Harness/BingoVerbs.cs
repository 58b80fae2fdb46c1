using GamePlay.BingoGamePlay;
using GamePlay.BingoGamePlay.PowerUp;
using GamePlay.Question;
using GamePlay.StateMachine;
using GamePlay.StateMachine.States;
using Trivo.Engine.Loop;
using Trivo.Engine.Widgets;
using Trivo.Game.Core;
using Trivo.Game.Ui;
using TrivoService.SharedClasses.DTO.PowerUp;
using TrivoService.SharedClasses.DTO.Resource;

namespace Trivo.Tests.Journeys;

/// <summary>What a player does in a bingo game. Columns count from the left, rows from the top.</summary>
internal static class BingoVerbs
{
    public const string FreeTournament = "tournament-knowledge", PaidTournament = "tournament-champions";

    extension(Player player)
    {
        public GameBoard Board => player.All<GameBoard>().Single();

        public int ShownScore => int.Parse(player.All<Label>().Single(label => label.Node.Name == "Score").Text);

        public bool IsGameOver => player.All<ResultDialog>().Any();

        public static Player InBingoGame(string tournament = FreeTournament, int seed = 7, Action<Player>? arrange = null) =>
            Player.InMenu(seed: seed, arrange: arrange).After(player => player.StartBingo(tournament));

        /// <summary>Starts or resumes a game past the menu's dialogs, pays as they would, and waits for the first move.</summary>
        public void StartBingo(string tournamentKey = FreeTournament)
        {
            var assets = player.Assets;
            var tournament = assets.Player.LoginData.Value.FindTournament(player.Probe.TournamentId(tournamentKey))!;
            var leaderboard = player.Awaits(assets.Server.Tournament.GetLeaderboardData(tournament.Id))!;
            if (!leaderboard.HasActiveScore && !tournament.CanPlayFree())
                assets.Player.Wallet.SubtractResource(tournament.EntryFee[0].AbsAmount());
            if (!leaderboard.HasActiveScore)
                tournament.UseFreePlay();

            assets.Play.SelectedTournament.SetValue(tournament);
            assets.Play.PlayerScore.SetValue(leaderboard.RowOf(assets.Player.Profile.Value));
            assets.Play.OpponentScore.SetValue(leaderboard.NexGoal);
            assets.Server.Loader.LoadGame().Forget();
            player.Reaches(Scene.GamePlay);
            player.AwaitMove();
        }

        public bool IsIn<T>() where T : State => player.All<GamePlayStateMachine>().SingleOrDefault()?.CurrentState is T;

        /// <summary>Waits until the reels stand and it is the player's move, or the game is over.</summary>
        public void AwaitMove() => player.WaitUntil(() => player.IsIn<IdleGameBoardState>() || player.IsGameOver, what: "the next move");

        public QuestionCard CardAt(int column, int row) => player.Board.GetActiveCards()[column, row];

        /// <summary>The open card that is nearest to making a bingo.</summary>
        public QuestionCard BestCard() => BingoCalculator.GetMostPromisingCard(player.Board.GetActiveCards())!;

        public PowerUpControl PowerUp(PowerUpTypeDto type) => player.Sees<PowerUpControl>(button => button.PowerUpType == type);

        public void Use(PowerUpTypeDto type) => player.Tap(player.PowerUp(type));

        public void OpenQuestion(QuestionCard? card = null)
        {
            player.Tap(card ?? player.BestCard());
            player.Tap("آماده‌ام!");
            player.AwaitQuestion();
        }

        public void AwaitQuestion()
        {
            player.Sees<BingoQuestionDialog>();
            player.SeesNo<ReadyToAnswerDialog>();
        }

        /// <summary>The answers on show that are right, or those that are wrong.</summary>
        public List<AnswerButton> Answers(bool right)
        {
            var question = player.Probe.Game(player.Id).Open!.Question;
            var rightText = question.FindAnswer(question.RightAnswerId)!.Text;
            return [.. player.Visible<AnswerButton>().Where(answer => answer.Text == rightText == right)];
        }

        public void Pick(bool right) => player.Tap(player.Answers(right).First(player.CanTap));

        /// <summary>A whole turn, from the card to the next move.</summary>
        public void Answer(bool right, QuestionCard? card = null)
        {
            player.OpenQuestion(card);
            player.Pick(right);
            player.AwaitMove();
        }

        public void Answer(bool right, int column, int row) => player.Answer(right, player.CardAt(column, row));

        /// <summary>Plays the best card of every turn that is left, and ends at the result.</summary>
        public void PlayToResult(bool right = true)
        {
            for (player.AwaitMove(); !player.IsGameOver;)
                player.Answer(right);
        }

        /// <summary>From the result to the first frame of the menu.</summary>
        public void GoHome()
        {
            player.Tap("بازگشت به خانه");
            player.Reaches(Scene.MainMenu);
        }

        public void LeaveGame()
        {
            player.Back();
            player.Tap("خروج");
            player.Reaches(Scene.MainMenu);
        }

        /// <summary>Leaves the game and comes back to it at its last turn.</summary>
        public void ResumeAtLastTurn()
        {
            player.Probe.Edit(player.Id, account => account.Games[0].RoundIndex = 8);
            player.LeaveGame();
            player.StartBingo();
        }

        /// <summary>Checks that the error dialog cannot be put aside, takes its way out, and resumes the game.</summary>
        public void RecoverFromError()
        {
            player.Sees<ConnectionErrorDialog>();
            player.Back();
            player.Wait(1);
            player.Retry();
            player.Reaches(Scene.MainMenu);
            player.StartBingo();
            player.AssertGameMatchesServer();
        }

        public void ReadRules()
        {
            player.Sees<InfoDialog>();
            for (; !player.Shows("فهمیدم"); player.Wait(0.6))
                player.Tap("بعدی");
            player.Tap("فهمیدم");
            player.SeesNo<InfoDialog>();
        }

        /// <summary>The first game, from its rules to its result.</summary>
        public void PlayTutorial()
        {
            player.ReadRules();
            player.PlayToResult();
        }

        /// <summary>The score, the grid and the wallet.</summary>
        public void AssertGameMatchesServer()
        {
            var game = player.Probe.Game(player.Id);
            Assert.Equal(game.Score, player.ShownScore);
            Assert.Equal(game.Indexes, player.Board.GetColumns().Select(column => column.CurrentIndex));
            if (!player.IsGameOver)
            {
                player.AssertWalletMatchesServer();
                return;
            }

            // What the menu will fly in is all that the wallet still lacks.
            var (wallet, toGive) = (player.Assets.Player.Wallet, player.Assets.Player.ResourcesToGive);
            Assert.All(Enum.GetValues<ResourceItemDto>().Except([ResourceItemDto.Xp, ResourceItemDto.VelnoraCoin]), kind => Assert.Equal(
                player.Probe.Amount(player.Id, kind),
                wallet.GetResourceAmount(kind) + toGive.Where(due => due.ResourceItem == kind).Sum(due => due.Amount)));
        }
    }
}
