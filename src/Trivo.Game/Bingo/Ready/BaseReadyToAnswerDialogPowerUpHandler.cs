/*
 * Plays the effect of the chosen difficulty power-up on the card while its request is sent. A
 * selection switches both power-ups off, blocks raycasts, starts the effect and calls
 * SendPowerUpRequest. The finish callback then lifts the block, shifts the difficulty by one and
 * calls the matching AfterMake hook. Subclasses supply the card, the change and the hooks, and may
 * override a callback to hold those steps back.
 */
namespace GamePlay.Question;

/// <summary>Makes the held-up card easier or harder, once. The effect and the request run side by side.</summary>
public abstract class BaseReadyToAnswerDialogPowerUpHandler(ReadyControls controls, BoolEvent blockRaycast) : Component
{
    public BoolVariable IsPendingRequestMakeEasier { get; init; } = new();

    public BoolVariable IsPendingRequestMakeHarder { get; init; } = new();

    protected override void OnEnable()
    {
        WhileEnabled(controls.SelectedPowerUp, OnSelectedPowerUpChanged);
        AdditionalOnEnable();
    }

    protected override void OnDisable()
    {
        AdditionalOnDisable();
        // Lifted here as well, because a handler disabled in mid-effect may not get to the finish
        // callback that otherwise does it.
        blockRaycast.Raise(false);
    }

    protected virtual void AdditionalOnEnable() { }

    protected virtual void AdditionalOnDisable() { }

    protected virtual void OnMakeHarderEffectFinished()
    {
        blockRaycast.Raise(false);
        ChangeQuestionDifficulty(1);
        AfterMakeHarder();
    }

    protected virtual void OnMakeEasierEffectFinished()
    {
        blockRaycast.Raise(false);
        ChangeQuestionDifficulty(-1);
        AfterMakeEasier();
    }

    protected abstract Node GetQuestionCardTransform();

    protected abstract void ChangeQuestionDifficulty(int delta);

    protected virtual void SendPowerUpRequest(PowerUpTypeDto type) => PendingFlagOf(type)?.SetValue(true);

    protected abstract void AfterMakeHarder();

    protected abstract void AfterMakeEasier();

    /// <summary>
    /// Null means the type does not change the difficulty; OnSelectedPowerUpChanged stops on it
    /// before anything is blocked or sent.
    /// </summary>
    protected BoolVariable? PendingFlagOf(PowerUpTypeDto type) => type switch
    {
        PowerUpTypeDto.MakeEasier => IsPendingRequestMakeEasier,
        PowerUpTypeDto.MakeHarder => IsPendingRequestMakeHarder,
        _ => null,
    };

    private void OnSelectedPowerUpChanged(PowerUpTypeDto? selected)
    {
        if (selected is not { } type)
            return;
        controls.MakeEasierPowerUp.Deactivate();
        controls.MakeHarderPowerUp.Deactivate();
        if (PendingFlagOf(type) is null)
            return;

        // Raised before Play, so that the false from the finish callback comes after it however
        // short the effect is.
        blockRaycast.Raise(true);
        if (type == PowerUpTypeDto.MakeEasier)
            controls.EasierEffect.Play(GetQuestionCardTransform(), OnMakeEasierEffectFinished);
        else
            controls.HarderEffect.Play(GetQuestionCardTransform(), OnMakeHarderEffectFinished);
        SendPowerUpRequest(type);
    }
}
