using GamePlay.BingoGamePlay.PowerUp.NewPowerUps;

namespace GamePlay.Pvp;

/// <summary>Keeps the wallet honest: a button charges at once, and the server may yet refuse the use or never hear of it.</summary>
public sealed class MatchPowerUps(
    PowerUpsListVariable offered, PvpGameHandler gameHandler, UserResources userResources, UserResourcesAssets userResourcesAssets,
    ToastEvent toast) : Component
{
    private readonly List<(PowerUpTypeDto Type, ResourceChangeDto Price)> unanswered = [];

    /// <summary>Takes charge of the buttons in a view, and leaves out those that this match does not offer.</summary>
    public T Offer<T>(T view) where T : Element
    {
        foreach (var button in view.Node.GetInSubtree<PowerUpButton>().ToList())
        {
            button.SetActive(offered.Any(powerUp => powerUp.PowerUpTypeDto == button.PowerUpType));
            button.Listen(button.OnPaid, price => unanswered.Add((button.PowerUpType, price)));
            if (button is not QuestionDialogPowerUp)
                button.With(new ShowToastIfResourceIsNotEnoughToUsePowerUp(button, toast, userResourcesAssets));
        }

        return view;
    }

    protected override void OnEnable()
    {
        WhileEnabled(gameHandler.OnPowerUpUsed, Settle);
        WhileEnabled(gameHandler.OnShufflePowerUpUsed, Settle);
        WhileEnabled(gameHandler.OnShowPercentagesPowerUpReceived, Settle);
        WhileEnabled(gameHandler.OnDecreaseOptionsPowerUpReceived, Settle);
        WhileEnabled(gameHandler.OnMatchResult, _ =>
        {
            userResources.AddResources(unanswered.Select(use => use.Price));
            unanswered.Clear();
        });
    }

    private void Settle(PvpPowerUpUsedDto used)
    {
        var index = unanswered.FindIndex(use => use.Type == used.powerUpType);
        if (index < 0)
            return;
        if (!used.success)
        {
            userResources.AddResource(unanswered[index].Price);
            toast.Raise(("این کمک انجام نشد؛ هزینه‌اش برگشت.", 2));
        }

        unanswered.RemoveAt(index);
    }
}
