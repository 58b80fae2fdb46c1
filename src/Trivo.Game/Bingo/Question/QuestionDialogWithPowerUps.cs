/*
 * Gathers picks until there are enough, then blocks touches, stops the clock and hands them to the
 * subclass to send. The power-up methods are the entry points for the buttons: each changes what
 * can be changed locally and leaves the request to an abstract method. CanSelectTwoAnswers decides
 * whether a pick is sent at once or held for a second.
 */
namespace GamePlay.Question;

/// <summary>Collects one pick or two, and offers the power-ups. Each mode supplies the server's side.</summary>
public abstract class QuestionDialogWithPowerUps(QuestionScreen screen, QuestionAssets assets) : BaseQuestionDialog(screen, assets)
{
    /// <summary>
    /// Holds the ids of the answers picked, not of questions.
    /// </summary>
    private readonly List<long> answeredQuestions = [];

    /// <summary>
    /// When false, the clock runs on after the answer is sent.
    /// </summary>
    public bool StopTimerWhenAnswered { get; init; } = true;

    protected bool CanSelectTwoAnswers { get; set; }

    public void AddTime()
    {
        Announce(PowerUpTypeDto.IncreaseTime);
        SendAddTimeRequest();
        // Added without waiting for the server's reply.
        Timer.AddTime(GetAddTimeDuration());
    }

    public void ChangeQuestion()
    {
        // Clock and touches stop before the request, so the old question can neither time out nor
        // be answered while the new one is on its way.
        Timer.StopTimer();
        BlockTouches(true);
        Announce(PowerUpTypeDto.SkipQuestion);
        SendChangeQuestionRequest();
    }

    public void RemoveAnswers()
    {
        Announce(PowerUpTypeDto.DecreaseOption);
        SendRemoveAnswersRequest();
    }

    public void ShowCrowdAnswers() => SendShowCrowdAnswersRequest();

    public void ChooseTwoAnswers()
    {
        // Set without waiting for the reply, so that the very next pick is already held as the
        // first of two.
        CanSelectTwoAnswers = true;
        SendChooseTwoAnswersRequest();
    }

    public void HandleAnswerSubmission(long[] answers)
    {
        BlockTouches(true);
        StopShiningCorrectAnswer();
        if (StopTimerWhenAnswered)
            Timer.StopTimer();
        SubmitAnswersToServer(answers);
    }

    protected override void HandlePlayerAnswer(long answerId)
    {
        // With one pick allowed, 5 is sent at once as [5]. With two allowed, 5 is held and a
        // following 8 sends [5, 8].
        if (!CanSelectTwoAnswers)
            answeredQuestions.Clear();
        answeredQuestions.Add(answerId);
        StopShiningCorrectAnswer();
        // The picks are sent as a copy, which a later clearing of the list leaves intact.
        if (!CanSelectTwoAnswers || answeredQuestions.Count == 2)
            HandleAnswerSubmission([.. answeredQuestions]);
    }

    /// <summary>A pick made on a skipped question means nothing to the next.</summary>
    protected override void ClearQuestion()
    {
        base.ClearQuestion();
        answeredQuestions.Clear();
    }

    protected override void OnQuestionTimeout()
    {
        // With no lone pick to send, this only blocks touches; the empty answer has to come from
        // elsewhere, such as QuestionTimeoutHandler.
        base.OnQuestionTimeout();
        SubmitLonePick();
    }

    /// <summary>When time is up with only the first of two picks made, that one counts alone.</summary>
    protected bool SubmitLonePick()
    {
        if (!CanSelectTwoAnswers || answeredQuestions is not [var pick])
            return false;
        // Switched off first, so that HandlePlayerAnswer clears the list, adds the pick again and
        // submits it instead of waiting for another.
        CanSelectTwoAnswers = false;
        HandlePlayerAnswer(pick);
        return true;
    }

    protected abstract void SubmitAnswersToServer(long[] answers);

    protected abstract void SendAddTimeRequest();

    protected abstract void SendChangeQuestionRequest();

    protected abstract void SendRemoveAnswersRequest();

    protected abstract void SendChooseTwoAnswersRequest();

    protected abstract void SendShowCrowdAnswersRequest();

    protected abstract float GetAddTimeDuration();

    private void Announce(PowerUpTypeDto type) => Assets.PowerUpUsedEvent.Raise($"{type}");
}
