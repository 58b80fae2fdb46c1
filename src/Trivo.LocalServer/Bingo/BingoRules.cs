using TrivoService.SharedClasses.DTO.Game.Bingo;
using TrivoService.SharedClasses.DTO.Question;
using TrivoService.SharedClasses.DTO.Tournament;
using TrivoService.SharedClasses.SharedTypes;

namespace Trivo.LocalServer.Bingo;

/// <summary>A bingo game from its entry to its rewards.</summary>
internal sealed class BingoRules(World world)
{
    private const long NoAnswer = -1;

    // The client starts its timer only after the card's animation.
    private static readonly TimeSpan grace = TimeSpan.FromSeconds(3);

    private readonly BingoDefinition rules = world.Content.Rules.Bingo;

    public Dealer Dealer { get; } = new(world.Content, world.Random);

    public static BingoGame? Unfinished(Player player, long tournamentId) =>
        player.Games.Find(game => game.TournamentId == tournamentId && game.FinishRewards is null);

    /// <summary>The game whose current round this is, while no question is open in it.</summary>
    public static BingoGame AtBoard(Player player, long? roundId) =>
        player.Games.Find(game => game.RoundId == roundId && game is { FinishRewards: null, Open: null })
        ?? throw new Refusal("That round is not on the board.");

    public static (BingoGame Game, UserCardDto Card) FindOpenCard(Player player, long? cardId)
    {
        var game = player.Games.Find(own => own.FinishRewards is null && own.Cards().Any(card => card.Id == cardId))
            ?? throw new Refusal("No such card.");
        var card = game.Cards().First(own => own.Id == cardId);
        Refusal.Unless(card.Score is null && game.Grid().RowOf(card) is not null, "The card is answered or out of sight.");
        return (game, card);
    }

    public static (BingoGame Game, OpenQuestion Open) FindOpenQuestion(Player player, long? questionId)
    {
        var game = player.Games.Find(own => own.Open is { } open && open.Question.Id == questionId)
            ?? throw new Refusal("That question is not open.");
        return (game, game.Open!);
    }

    public UserBingoGameDto StartOrResume(Player player, long tournamentId)
    {
        var edition = world.Tournaments.Find(tournamentId);

        // Abandoning may finish the game: then it is shown, and no new one is charged for.
        var game = Unfinished(player, tournamentId);
        if (game is not null)
            Abandon(player, game);
        game ??= Start(player, edition);
        return new UserBingoGameDto
        {
            Id = game.Id,
            Score = game.Score,
            UserCards = [.. game.Cards()],
            BingoGame = new BingoGameDto
            {
                Name = edition.Tournament.Name,
                RoundsLimit = RoundsOf(game),
                AnswerTime = rules.AnswerSeconds,
                AddTimePowerUp = rules.AddedSeconds,
                PowerUps = world.Economy.PowerUps(forMatch: false),
                StarScores = world.Content.Rules.StarScores,
                BingoScores = rules.LineScores,
            },
        };
    }

    public static long Delete(Player player, long gameId)
    {
        player.Games.Remove(Find(player, gameId));
        return gameId;
    }

    public static UserGameRoundDto Round(Player player, long gameId)
    {
        var game = Find(player, gameId);
        return new UserGameRoundDto
        {
            GameScore = game.Score,
            GameState = game.FinishRewards is null ? UserGameState.Active : UserGameState.Finished,
            FinishRewards = game.FinishRewards?.ToChanges() ?? [],
            RoundDetail = new RoundDetailDto
            {
                Id = game.RoundId,
                CurrentIndexes = game.Indexes,
                RoundIndex = game.RoundIndex,
                ScoreModifiers = game.Modifiers,
                PowerUps =
                [
                    .. game.BoardPowerUpsUsed.Select(type => new UserPowerUpDto { UserGameRoundId = game.RoundId, PowerUpType = type }),
                    .. game.Unanswered().SelectMany(open => open.PowerUpsUsed.Select(type =>
                        new UserPowerUpDto { UserGameQuestionId = open.Question.Id, PowerUpType = type })),
                ],
            },
        };
    }

    public QuestionDto SelectCard(Player player, long cardId)
    {
        var (game, card) = FindOpenCard(player, cardId);
        var open = game.Open ?? (game.Waiting.Remove(cardId, out var waiting) ? Resume(game, waiting) : Ask(player, game, card));
        Refusal.Unless(open.CardId == cardId, "Another card's question is open.");
        return open.Question.ToDto(game.IsTutorial());
    }

    /// <summary>Puts a new question on the card, with the whole time to answer it.</summary>
    public OpenQuestion Ask(Player player, BingoGame game, UserCardDto card) => game.Open = NewQuestion(player, card);

    private OpenQuestion NewQuestion(Player player, UserCardDto card) => new()
    {
        CardId = card.Id,
        Question = world.Quiz.Ask(player.NextId(), card.CategoryId, card.Difficulty, player),
        Deadline = world.Now.AddSeconds(rules.AnswerSeconds),
    };

    /// <summary>Puts a set-aside question again as it stood: the whole time, and the time that was bought for it.</summary>
    private OpenQuestion Resume(BingoGame game, OpenQuestion waiting)
    {
        var added = waiting.PowerUpsUsed.Contains(PowerUpTypeDto.IncreaseTime) ? rules.AddedSeconds : 0;
        waiting.Deadline = world.Now.AddSeconds(rules.AnswerSeconds + added);
        return game.Open = waiting;
    }

    public CheckAnswerResponseDto CheckAnswer(Player player, CheckAnswerDto answer)
    {
        var (game, open) = FindOpenQuestion(player, answer.UserQuestionId);
        var question = open.Question;
        var picks = answer.UserAnswerIds ?? [answer.UserAnswerId ?? NoAnswer];
        Refusal.Unless(picks.Length <= (open.PowerUpsUsed.Contains(PowerUpTypeDto.ChooseTwoAnswers) ? 2 : 1), "Too many answers.");
        Refusal.Unless(picks.All(pick => pick == NoAnswer || question.FindAnswer(pick) is not null), "No such answer.");

        var timesUp = IsTimeUp(open);
        return Close(player, game, open, isRight: !timesUp && picks.Contains(question.RightAnswerId), timesUp);
    }

    /// <summary>Abandons every open question; the menu is shown only when no game is on screen.</summary>
    public void AbandonAll(Player player)
    {
        foreach (var game in player.Games.Where(game => game is { FinishRewards: null, Open: not null }).ToList())
            Abandon(player, game);
    }

    /// <summary>
    /// A question whose screen is gone may not have been seen at all, as when its reply was late. So, while it has time, it is set
    /// aside for its card once, to be asked again as it stands with a fresh time; a second time, or after its time, it counts as
    /// missed. What was used on it stays with it and is not given back: a visit may tell no more than the power-ups did. The
    /// tutorial's guide needs every card it points at, so there the card is asked anew instead of missed, and what was used on the
    /// old question works on the new one, as it would have: the tutorial is played once, and shows its right answers anyway.
    /// </summary>
    private void Abandon(Player player, BingoGame game)
    {
        if (game.Open is not { } open)
            return;

        if (!IsTimeUp(open) && !open.WasSetAside)
        {
            open.WasSetAside = true;
            game.Waiting[open.CardId] = open;
            game.Open = null;
        }
        else if (game.IsTutorial())
        {
            var next = NewQuestion(player, game.Cards().First(card => card.Id == open.CardId));
            next.PowerUpsUsed.UnionWith(open.PowerUpsUsed);
            game.Waiting[open.CardId] = next;
            game.Open = null;
        }
        else
        {
            Close(player, game, open, isRight: false, timesUp: true);
        }
    }

    private bool IsTimeUp(OpenQuestion open) => world.Now > open.Deadline + grace;

    private CheckAnswerResponseDto Close(Player player, BingoGame game, OpenQuestion open, bool isRight, bool timesUp)
    {
        var question = open.Question;
        var (_, card) = FindOpenCard(player, open.CardId);
        var cardScore = isRight ? world.Content.Rules.StarScores[card.Difficulty - 1] * TakeModifier(game, card) : 0;
        card.Score = cardScore;

        // Every complete line in sight pays, also one that this answer did not make.
        var lines = game.Grid().CompleteLines();
        var lineScore = lines.Count == 0 ? 0 : rules.LineScores[lines.Count - 1];
        game.Score += cardScore + lineScore;
        player.Bingos += lines.Count;
        player.CountAnswer(question.CategoryId, isRight);

        // A game begun under a clock that ran ahead may be of an edition that is not listed yet; it only scores nothing there.
        var edition = world.Tournaments.Known(game.TournamentId) ?? throw new Refusal("No such tournament.");
        world.Leaderboards.Record(player, edition, game.Score);
        game.Open = null;
        if (++game.RoundIndex < RoundsOf(game))
            BeginRound(player, game);
        else
            Finish(player, game, edition.Tournament);

        return new CheckAnswerResponseDto
        {
            CardScore = cardScore,
            RightAnswerId = question.RightAnswerId,
            BingoComboScore = lineScore,
            BingoDtos = lines.ConvertAll(line => new BingoDto { BingoCardsId = [.. line.Select(member => member.Id)] }),
            NextGoal = world.Leaderboards.NextGoal(player, edition),
            TimesUp = timesUp,
        };
    }

    private static BingoGame Find(Player player, long gameId) =>
        player.Games.Find(game => game.Id == gameId) ?? throw new Refusal("No such game.");

    private static int TakeModifier(BingoGame game, UserCardDto card)
    {
        var row = game.Grid().RowOf(card);
        if (game.Modifiers.Find(modifier => modifier.Column == card.Column && modifier.Row == row) is not { } taken)
            return 1;

        game.Modifiers.Remove(taken);
        return taken.Current;
    }

    private int RoundsOf(BingoGame game) => game.IsTutorial() ? rules.TutorialRounds : rules.Rounds;

    private BingoGame Start(Player player, Edition edition)
    {
        world.Tournaments.Enter(player, edition, TrivoTournamentTypeDto.Bingo);
        var game = new BingoGame { Id = player.NextId(), TournamentId = edition.Id, Columns = Dealer.Deal(player, edition.IsTutorial) };
        player.Games.RemoveAll(earlier => earlier.TournamentId == edition.Id);
        player.Games.Add(game);
        BeginRound(player, game);
        return game;
    }

    private void BeginRound(Player player, BingoGame game)
    {
        game.RoundId = player.NextId();
        game.BoardPowerUpsUsed.Clear();
        Dealer.AdvanceModifiers(game);
        if (game.IsTutorial())
            Dealer.Guide(game);
        else
            Dealer.Spin(game);
    }

    private void Finish(Player player, BingoGame game, Tournament tournament)
    {
        var rightAnswers = game.Cards().Count(card => card.Score > 0);
        game.FinishRewards = new Bundle
        {
            [ResourceItemDto.Xp] = rules.Xp + rules.XpPerRightAnswer * rightAnswers,
            [ResourceItemDto.Coin] = rules.Coins + game.Score * tournament.CoinsPerThousandPoints / 1000,
            [ResourceItemDto.Crown] = rightAnswers,
            [tournament.Chest] = world.Random.Percent(tournament.ChestPercent) ? 1 : 0,
        };
        world.Economy.Pay(player, game.FinishRewards);
        if (game.IsTutorial())
            player.HasFinishedTutorial = true;
        else
            player.GamesFinished++;
    }
}
