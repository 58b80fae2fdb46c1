/*
 * Puts the answer on the played card, takes one move off and, for a correct answer, shows the
 * points gained, pausing so that each step can be seen. ShowBingoState follows whether the answer
 * was right or wrong.
 */
using GamePlay.BingoGamePlay;
using GamePlay.Effects;

namespace GamePlay.StateMachine.States;

public sealed class ShowAnswerInBoardState(
    QuestionCardVariable selectedQuestionCard, BoolVariable answeredCorrectly, IntVariable remainingRounds, ScoreVariables scores,
    Func<GainScoreEffect> gainScoreEffect, Node effectParent, HeaderAvatarsManager headerAvatarsManager) : State
{
    protected override void OnEnter() => Show(selectedQuestionCard.Value!).Forget();

    private async Task Show(QuestionCard card)
    {
        card.SetQuestionAnswered(answeredCorrectly.Value);
        remainingRounds.SubtractValue(1);
        await Visit.DelayMilliseconds(750);
        if (answeredCorrectly.Value)
        {
            // Only the score without the bingo is shown here; ShowBingoState moves on to the
            // pending score after its celebration.
            scores.Score.SetValueFrom(scores.ScoreBeforeBingo);
            effectParent.AddAt(gainScoreEffect(), card.Node.WorldPosition).Show(scores.ScoreGainedThisRound.Value);
        }

        headerAvatarsManager.RefreshOpponent();
        await Visit.DelayMilliseconds(1500);
        ChangeState<ShowBingoState>();
    }
}
