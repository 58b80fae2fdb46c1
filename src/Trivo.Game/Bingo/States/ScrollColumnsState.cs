/*
 * OnEnter blocks input, marks each column as scrolling and starts the spin; Stop then gives each
 * column its target, waits for the marks to clear and opens the board. The targets come from the
 * current round, or from the shuffle reply when ApplyPowerUpState came before.
 */
using GamePlay.BingoGamePlay;

namespace GamePlay.StateMachine.States;

/// <summary>Spins the reels, and stops them where the round or the shuffle says.</summary>
public sealed class ScrollColumnsState(
    GameBoard gameBoard, UserGameRoundDtoVariable currentRound, IReadOnlyList<BoolVariable> areColumnsScrolling, IntList indexesFromShuffle,
    BoolEvent blockRaycast, PlaySfx sfxPlayer, GameHalt halt) : State
{
    public bool IsShuffle { get; private set; }

    protected override void OnEnter()
    {
        blockRaycast.Raise(true);
        foreach (var isScrolling in areColumnsScrolling)
            isScrolling.SetValue(true);
        // Twice, for twice the speed.
        gameBoard.ScrollColumnsWithoutTarget();
        gameBoard.ScrollColumnsWithoutTarget();
        sfxPlayer.Play(Sfx.BingoSlotMachineSpin);
        // IdleGameBoardState reads this afterwards, so it is set anew on each entry.
        IsShuffle = Brain.PreviousState is ApplyPowerUpState;
        Stop().Forget();
    }

    private async Task Stop()
    {
        await Visit.Delay(1);
        // ApplyPowerUpState empties the list before the spin, so a count above zero means that
        // this shuffle's reply is in. Until then the reels keep spinning.
        await Visit.Until(() => !IsShuffle || indexesFromShuffle.Count > 0);
        var indexes = IsShuffle ? indexesFromShuffle.Value : currentRound.Value.RoundDetail.CurrentIndexes;
        foreach (var (column, index) in gameBoard.GetColumns().Zip(indexes))
            column.ScrollToTarget(index);
        if (gameBoard.IsBoardFull)
        {
            halt.Fail();
            return;
        }

        await Visit.Until(() => !areColumnsScrolling.Any(isScrolling => isScrolling.Value));
        blockRaycast.Raise(false);
        ChangeState<IdleGameBoardState>();
    }
}
