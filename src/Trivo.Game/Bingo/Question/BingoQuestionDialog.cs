/*
 * Runs a bingo question against the server. SetQuestion starts the clock and restores the
 * power-ups already used; picks go out through Submit and power-ups through Use. Both wait by way
 * of halt.Require and show nothing when the reply is null. A verdict ends in ShowAnswer, which
 * marks the buttons, stores the result in the shared assets and then raises the event that tells
 * the scene.
 */
using GamePlay.BingoGamePlay;
using GamePlay.BingoGamePlay.PowerUp.NewPowerUps;

namespace GamePlay.Question;

public sealed class BingoQuestionDialog(
    QuestionScreen screen, QuestionAssets assets, AnswerAndNextRoundLoader answerAndNextRoundLoader, BingoGameHandler bingoGameHandler,
    UserBingoGameDtoVariable userBingoGame, UserGameRoundDtoVariable currentRound, GameHalt halt)
    : QuestionDialogWithPowerUps(screen, assets)
{
    /// <summary>
    /// A question allows one of these, so the use of any shuts all three.
    /// </summary>
    private static readonly PowerUpTypeDto[] answerPowerUps =
        [PowerUpTypeDto.DecreaseOption, PowerUpTypeDto.ChooseTwoAnswers, PowerUpTypeDto.ShowPercentages];

    /// <summary>A verdict that comes at once has no suspense.</summary>
    private const float ShortestWait = 0.5f;

    /// <summary>A power-up used on the question when it was shown before, whose effect is shown again.</summary>
    public Signal<PowerUpTypeDto> OnShownAgain { get; } = new();

    protected override void OnEnable()
    {
        base.OnEnable();
        // The question must not be lost to the clock behind an error dialog or the curtain.
        halt.IsHalted.Bind(Enablement, isHalted => Timer.Enabled = !isHalted);
    }

    protected override void SetQuestion(QuestionDto question)
    {
        // Must come first: it adds the answer buttons and sets CurrentQuestionData, which
        // restoring the power-ups relies on. The clock must be started before restored time is
        // added to it.
        base.SetQuestion(question);
        Timer.StartTimer(userBingoGame.Value.BingoGame.AnswerTime);
        ShowWhatWasUsed(question);
    }

    protected override void OnQuestionTimeout()
    {
        // A lone first pick is sent as the answer, and the time-out event with its toast is
        // skipped.
        if (SubmitLonePick())
            return;
        // Must be off before the raise. Otherwise NoAnswer would be kept as the first of two picks
        // and nothing would be sent. With it off, HandlePlayerAnswer blocks touches and submits
        // [-1].
        CanSelectTwoAnswers = false;
        Assets.PlayerAnswered.Raise(NoAnswer);
        Assets.QuestionTimeOutEvent.Raise();
    }

    protected override float GetAddTimeDuration() => userBingoGame.Value.BingoGame.AddTimePowerUp;

    protected override void SubmitAnswersToServer(long[] answers) => Submit(answers).Forget();

    protected override void SendAddTimeRequest() => Use(PowerUpTypeDto.IncreaseTime, bingoGameHandler.AddTime).Forget();

    protected override void SendChooseTwoAnswersRequest() =>
        Use(PowerUpTypeDto.ChooseTwoAnswers, bingoGameHandler.ChooseTwoAnswers).Forget();

    protected override void SendChangeQuestionRequest() => Use(PowerUpTypeDto.SkipQuestion, bingoGameHandler.SkipQuestion, question =>
    {
        // The old answers and picks go first, then Show brings the new question and a fresh clock.
        // Touches, blocked by ChangeQuestion, are given back last, when there is something to
        // answer.
        ClearQuestion();
        Show(question);
        BlockTouches(false);
    }).Forget();

    /// <summary>
    /// HideAnswer throws for an id it does not know, so the server's ids are first narrowed to the
    /// answers on show.
    /// </summary>
    protected override void SendRemoveAnswersRequest() => Use(
        PowerUpTypeDto.DecreaseOption, bingoGameHandler.RemoveAnswers,
        ids => ids!.FindAll(AnswerBox.AnswerExists).ForEach(AnswerBox.HideAnswer)).Forget();

    /// <summary>
    /// A reply without percentages shows no badges.
    /// </summary>
    protected override void SendShowCrowdAnswersRequest() => Use(
        PowerUpTypeDto.ShowPercentages, bingoGameHandler.ShowPercentages,
        reply => AnswerBox.ShowCrowdAnswerPercentage(reply!.Percentages ?? [])).Forget();

    /// <summary>
    /// A question asked again, as after a resume, shows what its power-ups did the first time: the server gives their first
    /// result again at no cost, and they are not for sale again on it.
    /// </summary>
    private void ShowWhatWasUsed(QuestionDto question)
    {
        // Uses on other questions of the round are left out by id, and with no round the set is
        // empty.
        var used = currentRound.Value?.RoundDetail.PowerUps.Where(use => use.UserGameQuestionId == question.UserQuestionId)
            .Select(use => use.PowerUpType).ToHashSet() ?? [];
        foreach (var type in used)
        {
            switch (type)
            {
                // Extra time and the second pick can be restored from what is known here, whereas
                // removed answers and percentages must be asked for again.
                case PowerUpTypeDto.IncreaseTime:
                    Timer.AddTime(GetAddTimeDuration());
                    break;
                case PowerUpTypeDto.ChooseTwoAnswers:
                    CanSelectTwoAnswers = true;
                    break;
                case PowerUpTypeDto.DecreaseOption:
                    SendRemoveAnswersRequest();
                    break;
                case PowerUpTypeDto.ShowPercentages:
                    SendShowCrowdAnswersRequest();
                    break;
            }

            // Raised for every type in the set, with or without a case above.
            OnShownAgain.Raise(type);
        }

        // One answer power-up to a question, as when it is bought.
        if (used.Overlaps(answerPowerUps))
            used.UnionWith(answerPowerUps);
        // If only ShowPercentages was used, all three answer power-ups are shut; if only
        // IncreaseTime was, just that one is. The buttons must be in the row before Show is
        // called, or they are not found.
        var buttons = Screen.PowerUpRow.Node.GetInSubtree<QuestionDialogPowerUp>();
        foreach (var button in buttons.Where(button => used.Contains(button.PowerUpType)))
            button.Deactivate();
    }

    private async Task Use<T>(PowerUpTypeDto type, Func<UserPowerUpDto, Task<T>> send, Action<T>? show = null)
    {
        // Remembered across the wait, so that a reply is dropped if the question has changed
        // meanwhile, as when percentages arrive after a skip.
        var question = CurrentQuestionData!;
        var use = new UserPowerUpDto { PowerUpType = type, UserGameQuestionId = question.UserQuestionId };
        var reply = await Owned(halt.Require(send(use)));
        if (reply is not null && question == CurrentQuestionData)
            show?.Invoke(reply);
    }

    private async Task Submit(long[] answers)
    {
        // The wait starts before the request and runs beside it. A reply after 0.2 seconds is
        // shown at 0.5, and one after 0.8 is shown at once.
        var suspense = Delay(ShortestWait);
        var request = answerAndNextRoundLoader.GetCorrectAnswerId(CurrentQuestionData!.UserQuestionId, answers);
        if (await Owned(halt.Require(request)) is not { } verdict)
            return;
        await suspense;
        // ShowAnswer throws if the right answer has no button, so a verdict that does not fit the
        // question goes to the halt instead.
        if (AnswerBox.AnswerExists(verdict.RightAnswerId))
            ShowAnswer(answers, verdict.RightAnswerId, verdict.TimesUp);
        else
            halt.Fail();
    }

    private void ShowAnswer(long[] answers, long correctId, bool timesUp)
    {
        AnswerBox.DisableHighlightOutline();
        // With picks 7 and 9, 9 being right, a late answer is cut to 7: 9 turns green, 7 turns red
        // and the wrong-answer sound plays. In time, 9 gets the sparkles and 7 stays unmarked.
        AnswerBox.HandlePlayerAnswer(timesUp ? AnswerBox.Uncounted(answers, correctId) : answers, correctId);
        // Position and result are set before OnCorrectAnswerShown is raised, so its listeners read
        // those of this answer.
        Assets.CorrectAnswerPosition.SetValue(AnswerBox.GetAnswerPosition(correctId));
        Assets.IsAnsweredCorrectly.SetValue(answers.Contains(correctId) && !timesUp);
        if (timesUp)
            Assets.AnswerRejectedByServer.Raise();
        Assets.OnCorrectAnswerShown.Raise();
    }
}
