/*
 * Opens the question dialog and applies the server's result when it comes. OnResult updates both
 * scores and, unless the round was final, the data of the next turn; after two seconds it goes to
 * MatchResultState or back through ClearDataBeforeTurnState.
 */
using GamePlay.PvpGamePlay.Question;
using GamePlay.PvpGamePlay.StateMachine.States;

namespace GamePlay.Pvp.StateMachine;

public sealed class QuestionState(
    Func<PvpQuestionDialog> questionDialog, Node spawnParent, PvpQuestionDtoVariable question, PvpQuestionResultDtoVariable questionResult)
    : State
{
    public required PvpPlayerDtoVariable Player { get; init; }
    public required PvpPlayerDtoVariable Opponent { get; init; }
    public required DateTimeOffsetVariable StartTime { get; init; }
    public required BoolVariable IsMyTurn { get; init; }
    public required IntVariable CurrentRound { get; init; }

    protected override void OnEnter()
    {
        Visit.Listen(questionResult, result => OnResult(result!).Forget());
        spawnParent.Add(questionDialog()).Show(question.Value!.Question);
    }

    private static void SetScore(PvpPlayerDtoVariable variable, int score)
    {
        variable.Value!.Score = score;
        // The score is changed inside the object the variable already holds, so setting that same
        // object again is what announces the change.
        variable.SetValue(variable.Value);
    }

    private async Task OnResult(PvpQuestionResultDto result)
    {
        SetScore(Player, result.YourFinalScore);
        SetScore(Opponent, result.OpponentFinalScore);
        if (!result.IsFinalRound)
        {
            // Stored before the pause, because TurnState counts down to this time and the two
            // seconds spent here come out of it.
            StartTime.SetValue(result.NextStateTime);
            IsMyTurn.SetValue(result.IsYourTurn);
            CurrentRound.AddValue(1);
        }

        await Visit.DelayMilliseconds(2000);
        if (result.IsFinalRound)
            ChangeState<MatchResultState>();
        else
            ChangeState<ClearDataBeforeTurnState>();
    }
}
