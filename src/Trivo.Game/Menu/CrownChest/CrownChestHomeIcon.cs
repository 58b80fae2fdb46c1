/*
 * Keeps the crown chest's icon in step with the wallet and the stored progression. While it is
 * enabled, a wallet change runs UpdateVisual, a tap runs OnClicked and the end of the countdown
 * runs RefreshExpired. A tap with enough crowns starts Claim, which trades them on the server and
 * then books the result locally; with fewer it opens the info dialog. Both server paths store the
 * next progression before they touch the wallet, because the wallet's change is what redraws the
 * icon.
 */
namespace Trivo.Game.Menu;

/// <summary>Shows how far the crown chest has filled, and trades the crowns for the chest once it is full.</summary>
/// <param name="playerCrownsCount">Is given the goal first, so it must show its groups reversed.</param>
public sealed class CrownChestHomeIcon(
    UserResources userResources, CrownChestProgressionHandler crownChestProgressionHandler,
    UserCrownChestProgressionDtoVariable crownChestDto, UserTrivoResourceDtoVariable chestToOpen, Animator chestIconAnimator,
    AnalyticsManager analyticsManager, Element spinnerObj, Label playerCrownsCount, TimerText crownTimeTxt, Image progressSlider,
    Button claimButton, ActionEvent showCrownChestInfoDialog, ActionEvent openChestEvent, WaitingPanelClaims waitingPanel) : Component
{
    public const string IsProgressionComplete = "IsProgressionComplete";

    /// <summary>Lets the server pass the expiry before it is asked for the next progression; until then the crowns stay shown.</summary>
    public static TimeSpan ExpiryMargin { get; } = TimeSpan.FromSeconds(3);

    public ResourceItemDto NeededResourceItem { get; init; } = ResourceItemDto.Crown;

    private int Crowns => userResources.GetResourceAmount(NeededResourceItem);

    public void UpdateUserCrownChestProgression(UserCrownChestProgressionDto? userCrownChestProgressionDto) =>
        crownChestDto.SetValue(userCrownChestProgressionDto);

    protected override void OnEnable()
    {
        spinnerObj.SetActive(false);
        WhileEnabled(crownTimeTxt.OnTimerFinished, () => RefreshExpired().Forget());
        WhileEnabled(claimButton.Clicked, OnClicked);
        userResources.Bind(Enablement, UpdateVisual);
    }

    private void UpdateVisual()
    {
        if (crownChestDto.Value is not { Goal: var goal } progression)
        {
            SetActive(false);
            return;
        }
        // The cast keeps the fraction: 30 crowns of 40 give 0.75, where whole-number division
        // would give 0. Only the text is capped at the goal, so 50 crowns give 1.25 here but 40/40
        // there.
        progressSlider.FillAmount = (float)Crowns / goal;
        playerCrownsCount.Text = $"{goal}/{Math.Min(Crowns, goal)}";
        if (progression.ExpireDate is { } expiry)
            crownTimeTxt.StartTimer(expiry + ExpiryMargin);
        crownTimeTxt.SetActive(progression.ExpireDate is not null);
        chestIconAnimator.SetBool(IsProgressionComplete, Crowns >= goal);
    }

    private void OnClicked()
    {
        if (crownChestDto.Value is not { } progression)
            return;
        analyticsManager.DesignEvent("MainMenuButtons:Home:CrownChestProgression:IconClicked");
        if (Crowns >= progression.Goal)
        {
            Claim(progression).Forget();
            analyticsManager.DesignEvent("MainMenuButtons:Home:CrownChestProgression:Completed");
            return;
        }
        showCrownChestInfoDialog.Raise();
        // Half of an odd goal is rounded down: with a goal of 25, 12 crowns are enough.
        if (Crowns >= progression.Goal / 2)
            analyticsManager.DesignEvent("MainMenuButtons:Home:CrownChestProgression:HalfProgress", Crowns);
    }

    private async Task Claim(UserCrownChestProgressionDto progression)
    {
        // Failure is reported through the callback, so this flag, and not the returned
        // progression, decides whether anything is booked.
        var failed = false;
        var waiting = waitingPanel.Claim(Enablement);
        var next = await Owned(crownChestProgressionHandler.ExchangeCrownsToCrownChest(onError: () => failed = true));
        waiting.End();
        if (failed)
            return;
        // Goal and reward come from the progression that was claimed; the stored one is replaced
        // by its successor on the next line.
        var reward = progression.Reward;
        UpdateUserCrownChestProgression(next);
        userResources.SubtractResource(NeededResourceItem, progression.Goal);
        userResources.AddResource(reward);
        analyticsManager.GainResourceEvent($"{reward.ResourceItem}", reward.Amount, "CrownProgression", "Completion");
        // Set before the event, since ShowChestState reads it. If the chain is busy,
        // FinishedMenuFlowState finds the value when it is entered.
        chestToOpen.SetValue(reward.CreateUserTrivoResourceDto());
        openChestEvent.Raise();
    }

    private async Task RefreshExpired()
    {
        // The visible spinner doubles as the sign that a request is running, so a second one is
        // not sent.
        if (spinnerObj.Node.Active)
            return;
        var failed = false;
        spinnerObj.SetActive(true);
        var next = await Owned(crownChestProgressionHandler.GetUserCrownChest(onError: () => failed = true));
        spinnerObj.SetActive(false);
        if (failed)
            return;
        UpdateUserCrownChestProgression(next);
        // Crowns do not carry over into the next progression. A failed request returns earlier and
        // leaves them as they were.
        userResources.SetResource(NeededResourceItem, 0);
    }
}
