namespace GamePlay.BingoGamePlay.PowerUp;

/// <summary>Moves its column down by one card at once, and tells the server meanwhile.</summary>
public sealed class DropColumnButton(
    PowerUpTypeDto powerUpType, Button button, PowerUpContext context, Cost cost, BoolVariable isPowerUpRequestPending,
    PowerUpTypeDtoEvent onPowerUpUsed, ActionEvent showShopDialog, PlaySfx sfxPlayer, BingoGameHandler bingoGameHandler,
    UserGameRoundDtoVariable currentRound, GameHalt halt, WaitingPanelClaims waitingPanel) : PowerUpButton(powerUpType, button, context)
{
    private Lifetime? binding;

    public void Initialize(Column column, GameBoard gameBoard)
    {
        binding = new Lifetime(this);
        binding.Listen(Button.Clicked, () => OnClick(column, gameBoard));
    }

    public void RemoveListeners() => binding?.End();

    public void SetCost() => cost.Set(FirstAffordablePrice ?? Prices.FirstOrDefault());

    public override void Activate()
    {
        base.Activate();
        cost.SetActive(true);
    }

    public override void Deactivate()
    {
        base.Deactivate();
        cost.SetActive(false);
    }

    protected override void OnEnable() => Context.UserResources.Bind(Enablement, SetCost);

    private void OnClick(Column column, GameBoard gameBoard)
    {
        if (!cost.CanAfford)
        {
            showShopDialog.Raise();
            return;
        }

        // Read first: paying may leave another price as the first that can be afforded.
        var paid = cost.CostResource;
        cost.Pay();
        SendRequest().Forget();
        if (paid is not null)
            LogSinkResourceEvent(paid);
        onPowerUpUsed.Raise(PowerUpType);

        gameBoard.StopPreMadeBingo();
        gameBoard.StopBingoShine();
        column.ScrollOneItemDown();
        gameBoard.ShowPreMadeBingo();
        gameBoard.ShowBingoShine();
        gameBoard.ShowPreMadeBingoHint();
        sfxPlayer.Play(Sfx.BingoColumnDown);
        Deactivate();
    }

    private async Task SendRequest()
    {
        isPowerUpRequestPending.SetValue(true);
        var use = new UserPowerUpDto { PowerUpType = PowerUpType, UserGameRoundId = currentRound.Value.RoundDetail.Id };
        // The board takes no touch until the reply, which on a slow line must not look like a hung game.
        await Owned(waitingPanel.Over(this, halt.Require(bingoGameHandler.MoveDownColumn(use))));
        isPowerUpRequestPending.SetValue(false);
    }
}
