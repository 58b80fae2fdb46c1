using GamePlay.BingoGamePlay;

namespace GamePlay.StateMachine.States;

/// <summary>Spins the reels, and stops them where the round or the shuffle says.</summary>
public sealed class ScrollColumnsState(
    GameBoard gameBoard, UserGameRoundDtoVariable currentRound, IReadOnlyList<BoolVariable> areColumnsScrolling, IntList indexesFromShuffle,
    BoolEvent blockRaycast, PlaySfx sfxPlayer, GameHalt halt) : State
{
    protected override void OnEnter()
    {
        blockRaycast.Raise(true);
        foreach (var isScrolling in areColumnsScrolling)
            isScrolling.SetValue(true);
        // Twice, for twice the speed.
        gameBoard.ScrollColumnsWithoutTarget();
        gameBoard.ScrollColumnsWithoutTarget();
        sfxPlayer.Play(Sfx.BingoSlotMachineSpin);
        Stop(isShuffle: Brain.PreviousState is ApplyPowerUpState).Forget();
    }

    private async Task Stop(bool isShuffle)
    {
        await Visit.Delay(1);
        await Visit.Until(() => !isShuffle || indexesFromShuffle.Count > 0);
        var indexes = isShuffle ? indexesFromShuffle.Value : currentRound.Value.RoundDetail.CurrentIndexes;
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
