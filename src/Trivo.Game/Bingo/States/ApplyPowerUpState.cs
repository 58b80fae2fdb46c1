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
        // No reply has already halted the game; a reply that cannot place the reels halts it here.
        var reply = await Owned(halt.Require(bingoGameHandler.Shuffle(use)));
        if (reply is { NewIndexes: { Length: GameBoard.Size } indexes })
            newColumnIndexes.SetList([.. indexes]);
        else if (reply is not null)
            halt.Fail();
    }
}
