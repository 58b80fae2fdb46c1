/*
 * Starts another spin while moves remain. With none left, it clears the tournament's resume mark,
 * lifts the raycast block and shows the result dialog, and no state follows.
 */
using GamePlay.BingoGamePlay;

namespace GamePlay.StateMachine.States;

public sealed class CheckForGameFinishState(
    IntVariable remainingMoves, LoginDataDtoVariable loginData, TournamentVariable selectedTournament, BoolEvent blockRaycast,
    Func<ResultDialog> template, Node parent) : State
{
    protected override void OnEnter()
    {
        if (remainingMoves.Value > 0)
        {
            ChangeState<ScrollColumnsState>();
            return;
        }

        loginData.Value.FindTournament(selectedTournament.Value.Id)?.HasResumeGame = false;
        blockRaycast.Raise(false);
        parent.Add(template()).Show();
    }
}
