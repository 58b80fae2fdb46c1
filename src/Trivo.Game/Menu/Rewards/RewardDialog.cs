namespace Trivo.Game.Menu;

/// <summary>Steps through what the shop has granted, one claim for each kind. Leaving early claims the rest.</summary>
/// <param name="onRewardsAdded">A second grant can arrive while the dialog is open.</param>
/// <param name="give">Sends a claimed reward on its way to the wallet.</param>
public sealed class RewardDialog(
    ResourceChangeDtoList rewards, ISignal onRewardsAdded, Action<ResourceChangeDto> give, ActionEvent onRewardDialogClosed,
    UserResourcePresenter resourceItem, Button claimButton, PlaySfx sfxPlayer) : CanvasDialog
{
    public Signal<ResourceChangeDto> OnRewardShown { get; } = new();

    public int RewardIndex { get; init; }

    private ResourceChangeDto? Current => rewards.Count > 0 ? rewards[Math.Min(RewardIndex, rewards.Count - 1)] : null;

    protected override void OnEnable()
    {
        WhileEnabled(claimButton.Clicked, Claim);
        WhileEnabled(onRewardsAdded, ShowCurrent);
    }

    protected override void OnShow()
    {
        base.OnShow();
        ShowCurrent();
    }

    protected override void OnClose()
    {
        base.OnClose();
        while (rewards.Count > 0)
            GiveCurrent();
        onRewardDialogClosed.Raise();
    }

    private void Claim()
    {
        GiveCurrent();
        if (rewards.Count > 0)
            ShowCurrent();
        else
            Close();
    }

    private void GiveCurrent()
    {
        if (Current is not { } reward)
            return;
        rewards.Remove(reward);
        give(reward);
    }

    private void ShowCurrent()
    {
        if (IsClosing || Current is not { } reward)
            return;
        resourceItem.Set(reward);
        sfxPlayer.Play(Sfx.RewardDialogOpen);
        OnRewardShown.Raise(reward);
    }
}
