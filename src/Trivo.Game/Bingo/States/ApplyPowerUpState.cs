using GamePlay.BingoGamePlay;

namespace GamePlay.StateMachine.States;

public sealed class ApplyPowerUpState(
    PowerUpTypeDtoVariable selectedPowerUp, UserGameRoundDtoVariable currentRound, IntList newColumnIndexes,
    BingoGameHandler bingoGameHandler, GameHalt halt) : State
{
    protected override void OnEnter()
    {
        if (selectedPowerUp.Value == PowerUpTypeDto.Shuffle)
            Shuffle().Forget();
        else
            ChangeState<IdleGameBoardState>();
    }

    /// <summary>The reels spin while the request is out, so this wait outlives the state.</summary>
    private async Task Shuffle()
    {
        var use = new UserPowerUpDto { PowerUpType = PowerUpTypeDto.Shuffle, UserGameRoundId = currentRound.Value.RoundDetail.Id };
        newColumnIndexes.Clear();
        ChangeState<ScrollColumnsState>();
        if (await Owned(halt.Require(bingoGameHandler.Shuffle(use))) is { NewIndexes: { Length: GameBoard.Size } indexes })
            newColumnIndexes.SetList([.. indexes]);
        else
            halt.Fail();
    }
}
