/*
 * Runs a match as a chain of phases: preparing, choosing a card, revealing the question,
 * answering, and revealing the answer, then back to the choice or on to the result. Each phase
 * sets the alarm that starts the next, and a player's move can end the choice or the answering
 * early by calling the same step. Scores live in the seats until Finish settles them into the
 * stored players. The class takes no lock: its alarms ring under the world's gate, and calls from
 * outside need to hold it too.
 */
using TrivoService.SharedClasses.DTO.Game.PvpRealtime;
using TrivoService.SharedClasses.DTO.Game.PvpRealtime.ServerOperations;
using static TrivoService.SharedClasses.DTO.Game.PvpRealtime.PvpRealtimeState;

namespace Trivo.LocalServer.Matches;

/// <summary>One match. The first seat chooses first, and every phase ends by itself when nobody acts.</summary>
internal sealed partial class Match(World world, Edition edition, Seat[] seats, Action<Match> onClosed)
{
    private const int CardsOffered = 3;

    private readonly MatchDefinition rules = world.Content.Rules.Match;
    /// <summary>
    /// One alarm serves all phases, so setting it for the next phase also drops the time-out of the
    /// current one.
    /// </summary>
    private readonly Alarm phaseEnd = new(world);
    private readonly Alarm aiMove = new(world);
    private PvpCardDto[] cards = [];
    private PvpCardDto picked = null!;
    private AskedQuestion question = null!;
    /// <summary>
    /// Counts closed questions from 0, so seats[0] chooses on turns 0, 2 and 4 and seats[1] on 1
    /// and 3.
    /// </summary>
    private int turn;
    /// <summary>
    /// Never reset during the match, so an id from an earlier deal cannot match a card on offer
    /// now.
    /// </summary>
    private int lastCardId;

    public IReadOnlyList<Seat> Seats => seats;
    public PvpRealtimeState State { get; private set; } = Preparing;

    private Seat Chooser => seats[turn % 2];
    /// <summary>
    /// Read from the picked card each time, so a power-up that changes its difficulty changes the
    /// prize as well.
    /// </summary>
    private int Prize => world.Content.Rules.StarScores[picked.Difficulty - 1];
    private IEnumerable<Seat> People => seats.Where(seat => !seat.IsAi);
    private bool AllHaveAnswered => seats.All(seat => seat.HasAnswered || seat.HasLeft);

    public void Begin()
    {
        var startTime = phaseEnd.Set(Pace.BeforeFirstTurn, OfferCards);
        PushToBoth("MatchReady", (you, opponent) => new PvpMatchReadyDto
        {
            You = Describe(you),
            Opponent = Describe(opponent),
            StartTime = startTime,
            NumberOfTurns = rules.Turns,
            IsYourTurn = you == Chooser,
            PowerUps = world.Economy.PowerUps(forMatch: true),
        });
    }

    /// <summary>Marks the card that is played should the time run out.</summary>
    public void Pick(Seat seat, long cardId) => picked = OfferedCard(seat, cardId);

    public void Choose(Seat seat, long cardId)
    {
        // Throws when the seat may not choose or the card is not on offer, before the phase moves
        // on.
        Pick(seat, cardId);
        PlayPickedCard();
    }

    public void Answer(Seat seat, long answerId)
    {
        Refusal.Unless(State == Answering && !seat.HasAnswered, "No answer is due.");
        Refusal.Unless(question.FindAnswer(answerId) is not null, "No such answer.");
        seat.Picks.Add(answerId);
        if (AllHaveAnswered)
            CloseQuestion();
    }

    public void Leave(Seat seat)
    {
        // With the last question closed the result stands.
        if (State == GameOver)
        {
            // Ends the wait for the result at once for both. HasLeft stays unset, so the score
            // decides and not the leave.
            Finish();
            return;
        }

        // The entry is lost at once: the leaver may search again while the match closes its question for the other.
        seat.HasLeft = true;
        world.Edit(seat.PlayerId, player => player.Stake = null);
        if (State == Answering)
        {
            // The question is the last, and scores what was answered before the leave, the leaver's miss too. The one who stays
            // may still answer it.
            if (People.All(person => person.HasLeft))
            {
                CloseQuestion();
                // CloseQuestion has just set the alarm for Finish; finishing here cancels it, so
                // the match is settled once.
                Finish();
            }
            else if (AllHaveAnswered)
            {
                CloseQuestion();
            }
            return;
        }

        // Before the first turn the other client is still changing scene and would miss the result, so it waits for the turn.
        if (State != Preparing || People.All(person => person.HasLeft))
            Finish();
    }

    public void Close()
    {
        // Both alarms must stop, or a step would still run on a match that its owner has dropped.
        // Closing alone settles nothing; Finish does that.
        phaseEnd.Cancel();
        aiMove.Cancel();
        onClosed(this);
    }

    private void OfferCards()
    {
        // Someone left during the preparation, and the result was held back until now.
        if (seats.Any(seat => seat.HasLeft))
        {
            Finish();
            return;
        }

        State = ChoosingCard;
        foreach (var seat in seats)
        {
            seat.Picks.Clear();
            seat.PowerUpsUsed.Clear();
        }

        DealCards();
        var expireTime = phaseEnd.Set(Pace.Choice, PlayPickedCard);
        // The AI keeps the card that DealCards picked at random. Playing it cancels whichever
        // alarm is still pending.
        if (Chooser.IsAi)
            aiMove.Set(Pace.AiThinking(world.Random), PlayPickedCard);
        PushToBoth("CardsShown", (you, _) => new PvpCardsShownDto { Cards = you == Chooser ? cards : null, ExpireTime = expireTime });
    }

    private void DealCards()
    {
        // Two separate shuffles are paired, so the cards differ in difficulty and each takes
        // another entry of the categories. Fewer than three categories would give fewer cards, as
        // Zip stops at the shorter list.
        var categories = world.Random.Shuffled(world.Content.Categories);
        cards =
        [
            .. world.Random.Shuffled(Enumerable.Range(Quiz.Easiest, CardsOffered))
                .Zip(categories, (difficulty, category) =>
                    new PvpCardDto { Id = ++lastCardId, CategoryId = category.Id, Difficulty = difficulty }),
        ];
        // A card is picked from the start, so there is one to play even if the chooser does
        // nothing.
        picked = world.Random.Pick(cards);
    }

    private PvpCardDto OfferedCard(Seat seat, long? cardId)
    {
        RequireTurnToChoose(seat);
        return cards.FirstOrDefault(card => card.Id == cardId) ?? throw new Refusal("That card is not on offer.");
    }

    private void RequireTurnToChoose(Seat seat) => Refusal.Unless(State == ChoosingCard && seat == Chooser, "Not your choice.");

    private void PlayPickedCard()
    {
        // Leaving ChoosingCard makes further picks and card power-ups fail in RequireTurnToChoose.
        State = RevealingQuestion;
        aiMove.Cancel();
        var revealTime = phaseEnd.Set(Pace.BeforeQuestion, RevealQuestion);
        PushToBoth("CardSelected", (you, _) =>
            new PvpCardSelected { SelectedCard = picked, QuestionRevealTime = revealTime, Punishment = Punishment(you) });
    }

    // Only the one who chose the card loses points for missing it.
    private int Punishment(Seat seat) => seat == Chooser ? Prize / 2 : 0;

    private void RevealQuestion()
    {
        // The AI has no stored player, so the question is chosen with the people's records alone.
        question = EditPeople(people => world.Quiz.Ask(turn + 1, picked.CategoryId, picked.Difficulty, [.. people.Values]));
        State = Answering;
        // The question stays open for LateAnswer beyond the time the clients are told, so an
        // answer sent at the last moment still counts. With 10 and 2 seconds, clients would see 10
        // and the alarm would ring at 12.
        var expirationTime = phaseEnd.Set(Pace.Answer + Pace.LateAnswer, CloseQuestion) - Pace.LateAnswer;
        if (seats.FirstOrDefault(seat => seat.IsAi) is { } ai)
        {
            var knows = world.Random.Percent(rules.AiRightPercent[picked.Difficulty - 1]);
            var answerId = knows ? question.RightAnswerId : world.Random.Pick([.. question.WrongAnswerIds()]);
            // The answer is settled now and given later through Answer, like a person's, so it too
            // can close the question.
            aiMove.Set(Pace.AiThinking(world.Random), () => Answer(ai, answerId));
        }

        PushToBoth("QuestionRevealed", (_, _) => new PvpQuestionDto { Question = question.ToDto(), ExpirationTime = expirationTime });
    }

    private void CloseQuestion()
    {
        aiMove.Cancel();
        // Worked out before the turn advances, because Punishment depends on the current chooser.
        // The loss is capped by the score, so a chooser with 3 points and a punishment of 5 loses
        // 3 and ends at 0.
        var gains = seats.ToDictionary(seat => seat, seat => IsRight(seat) ? Prize : -Math.Min(seat.Score, Punishment(seat)));
        foreach (var seat in seats)
        {
            seat.Score += gains[seat];
            seat.RightAnswers += IsRight(seat) ? 1 : 0;
        }

        foreach (var seat in People)
            world.Edit(seat.PlayerId, player => player.CountAnswer(question.CategoryId, IsRight(seat)));

        // From here Chooser is the next turn's, which is what IsYourTurn below tells the clients.
        // A leave makes this question the last, whatever the number of turns.
        var isFinal = ++turn == rules.Turns || seats.Any(seat => seat.HasLeft);
        State = isFinal ? GameOver : AnswerReveal;
        var nextStateTime = isFinal ? phaseEnd.Set(Pace.BeforeResult, Finish) : phaseEnd.Set(Pace.BetweenTurns, OfferCards);
        PushToBoth("QuestionResult", (you, opponent) => new PvpQuestionResultDto
        {
            CorrectAnswer = question.FindAnswer(question.RightAnswerId)!,
            YourAnswer = question.FindAnswer(ShownPick(you)),
            OpponentAnswer = question.FindAnswer(ShownPick(opponent)),
            YourQuestionScore = gains[you],
            OpponentQuestionScore = gains[opponent],
            YourFinalScore = you.Score,
            OpponentFinalScore = opponent.Score,
            IsYourTurn = you == Chooser,
            NextStateTime = nextStateTime,
            IsFinalRound = isFinal,
        });

        bool IsRight(Seat seat) => seat.Picks.Contains(question.RightAnswerId);
        // With two picks the right one is shown if it is among them, otherwise the first; -1 means
        // that nothing was picked.
        long ShownPick(Seat seat) => IsRight(seat) ? question.RightAnswerId : seat.Picks.FirstOrDefault(-1);
    }

    private void Finish()
    {
        // Closed first, so that no alarm can start another step should the settling fail.
        Close();
        var rewards = EditPeople(people => people.ToDictionary(person => person.Key, person => Settle(person.Key, person.Value)));
        PushToBoth("MatchResults", (you, opponent) => new PvpMatchResultDto
        {
            You = Describe(you),
            Opponent = Describe(opponent),
            YourResult = ResultOf(you),
            YourFinalScore = you.Score,
            OpponentFinalScore = opponent.Score,
            Rewards = [.. rewards[you].ToChanges()],
            EndReason = opponent.HasLeft ? PvpMatchEndReason.OpponentLeft : PvpMatchEndReason.MatchEnd,
        });
    }

    private Bundle Settle(Seat seat, Player player)
    {
        // A leaver's stake went at the leave, and what it holds now is a new search's.
        if (seat.HasLeft)
            return [];
        player.Stake = null;

        // The constructor copies the entries, so the crowns credited below do not add to the
        // shared rules.
        var reward = new Bundle(ResultOf(seat) switch { PvpResultDto.Win => rules.Win, PvpResultDto.Draw => rules.Draw, _ => rules.Lose });
        reward.Credit(ResourceItemDto.Crown, seat.RightAnswers);
        world.Economy.Pay(player, reward);
        world.Leaderboards.Record(player, edition, seat.Score);
        player.GamesFinished++;
        return reward;
    }

    private PvpResultDto ResultOf(Seat seat)
    {
        var opponent = OpponentOf(seat);
        // The opponent's leave wins over the score: a player who stays wins even when behind.
        if (opponent.HasLeft || seat.Score > opponent.Score)
            return PvpResultDto.Win;
        return seat.Score == opponent.Score ? PvpResultDto.Draw : PvpResultDto.Lose;
    }

    /// <summary>Changes both people in one transaction.</summary>
    private T EditPeople<T>(Func<Dictionary<Seat, Player>, T> change) => world.Store.Transact(() =>
    {
        // Loaded afresh by the transaction and saved after the change has succeeded, so a change
        // that throws saves nobody.
        var people = People.ToDictionary(seat => seat, seat => world.Load(seat.PlayerId));
        var result = change(people);
        foreach (var player in people.Values)
            world.Store.Save(player);
        return result;
    });

    private Seat OpponentOf(Seat seat) => seat == seats[0] ? seats[1] : seats[0];

    private PvpPlayerDto Describe(Seat seat) => seat.ToDto(Array.IndexOf(seats, seat) + 1);

    private void PushToBoth(string operation, Func<Seat, Seat, object> bodyFor)
    {
        // The body is built for each recipient, with "you" and "opponent" swapped between the two.
        // The AI's seat is sent nothing.
        foreach (var seat in People)
            seat.Push(operation, bodyFor(seat, OpponentOf(seat)));
    }
}
