/*
 * Runs the opponent search: avatars cycle, and after FakeWaitTime seconds the match request goes
 * to the server. From there either OnMatchReady shows both players and loads the match after
 * LoadSceneWaitDuration, or a refused request stops the avatars and raises OnSearchRefused.
 * Closing drops a request that is still unsent, or asks the server to cancel one that has gone
 * out, and the entry fee returns only when no match stands. The two flags carry this progress
 * between the callbacks.
 */
using GamePlay.Pvp.Profile;

namespace GamePlay.Pvp.Dialogs;

/// <summary>Looks for an opponent, and leads into the match or back to the menu with the entry fee.</summary>
public sealed class PvpMatchMakePanel(
    PvpGameProfilePresenter playerProfile, PvpGameProfilePresenter opponentProfile, Button closeBtn, Element closeSpinnerObj,
    DialogAnimation dialogAnimation, PvpGameHandler handler, SceneAndDataLoader sceneLoader) : Component
{
    public const float FakeWaitTime = 3, ChangeAvatarTime = 0.1f, LoadSceneWaitDuration = 2;

    /// <summary>
    /// Each avatar step replaces avatarLoop with the next one, so killing the current tween ends
    /// the whole cycle.
    /// </summary>
    private Tween? avatarLoop, pendingRequest;
    private bool isFakeWaitingFinished, isMatched;

    public required Element OpponentNameObj { get; init; }
    public required Element OpponentScoreObj { get; init; }
    public required Element OpponentParticleObj { get; init; }
    public required PlaySfx SfxPlayer { get; init; }
    public required DialogManager DialogManager { get; init; }
    public required UserResources UserResources { get; init; }
    public required AvatarIcons AvatarIcons { get; init; }
    public required UserProfileDtoVariable UserProfile { get; init; }
    public required TrivoUserTournamentScoreDtoVariable TrivoUserTournament { get; init; }
    public required TournamentVariable CurrentTournament { get; init; }
    public required PvpMatchReadyVariable MatchReadyVariable { get; init; }
    public required ResourceChangeDtoVariable LastGivenTournamentEntryFee { get; init; }

    public Signal OnOpponentFound { get; } = new();

    /// <summary>The server would not begin the search, so no opponent will come.</summary>
    public Signal OnSearchRefused { get; } = new();

    protected override void OnEnable()
    {
        WhileEnabled(handler.OnMatchReady, OnMatchReady);
        WhileEnabled(closeBtn.Clicked, () => ClickOnClose().Forget());
    }

    protected override void Start()
    {
        dialogAnimation.Show();
        ShowAvatar(0);
        playerProfile.Set(UserProfile.Value, $"{TrivoUserTournament.Value?.Score}");
        new[] { OpponentNameObj, OpponentScoreObj, closeSpinnerObj }.SetActive(false);
        // Until this fires no match request has been sent, so ClickOnClose can kill it and leave
        // without a cancel call.
        pendingRequest = Enablement.After(FakeWaitTime, () => SendMatchMakeRequest().Forget());
    }

    protected override void Update()
    {
        // The back key stands in for the close button, so it does nothing while that button cannot
        // be pressed, and an open dialog keeps the key press for itself.
        if (Input.BackPressed && closeBtn.CanBePressed && !DialogManager.IsShowingAnyDialog)
        {
            Input.ConsumeBack();
            ClickOnClose().Forget();
        }
    }

    private void ShowAvatar(int index)
    {
        var avatars = AvatarIcons.Avatars;
        if (index >= avatars.Count)
            return;
        opponentProfile.SetAvatar(avatars[index].AvatarId);
        // After the last avatar the cycle restarts at index 1, so index 0 shows once: four avatars
        // give 0, 1, 2, 3, 1, 2, 3. With a single avatar, index 1 is out of range and the cycle
        // ends.
        avatarLoop = this.After(ChangeAvatarTime, () => ShowAvatar(index + 1 < avatars.Count ? index + 1 : 1));
    }

    private async Task SendMatchMakeRequest()
    {
        // Set before the await, so a close pressed while the request is in flight also goes
        // through the server's cancel.
        isFakeWaitingFinished = true;
        if (await Enablement.Owned(handler.MatchMake(new PvpMatchMakeRequestDto { TournamentId = CurrentTournament.Value?.Id })))
            return;
        avatarLoop?.Kill();
        OnSearchRefused.Raise();
    }

    private void OnMatchReady(PvpMatchReadyDto match)
    {
        isMatched = true;
        // Pushes stay held across the scene change until PvpStateMachine.Start releases them, so
        // the match does not lose those that come before it is listening.
        handler.HoldPushes();
        avatarLoop?.Kill();
        SfxPlayer.Play(Sfx.PvpMatchMakingFoundOpponent);
        new[] { OpponentNameObj, OpponentScoreObj }.SetActive(true);
        new[] { OpponentParticleObj, closeBtn, closeSpinnerObj }.SetActive(false);
        playerProfile.Set(match.You);
        playerProfile.SetScore(match.You.LeaderboardScore);
        opponentProfile.Set(match.Opponent);
        opponentProfile.SetScore(match.Opponent.LeaderboardScore);
        MatchReadyVariable.SetValue(match);
        OnOpponentFound.Raise();
        this.After(LoadSceneWaitDuration, () => sceneLoader.LoadPvp(match));
    }

    private async Task ClickOnClose()
    {
        pendingRequest?.Kill();
        // With the request unsent there is nothing to cancel. Otherwise a failed cancel, or a
        // match that arrived during it, returns here with the panel still open and the fee kept.
        if (isFakeWaitingFinished && !await CancelOnServer())
            return;
        GiveBackEntryFee();
        Enabled = false;
        dialogAnimation.Hide();
    }

    private async Task<bool> CancelOnServer()
    {
        closeSpinnerObj.SetActive(true);
        closeBtn.SetActive(false);
        var isCancelled = await Owned(handler.CancelFindMatch());
        closeSpinnerObj.SetActive(false);

        // The cancel may have crossed the match on the line, and then the match stands.
        closeBtn.SetActive(!isCancelled && !isMatched);
        return isCancelled && !isMatched;
    }

    private void GiveBackEntryFee()
    {
        // A null value means no fee is recorded, and then nothing is added to the wallet.
        if (LastGivenTournamentEntryFee.Value is { } fee)
            UserResources.AddResource(fee.AbsAmount());
    }
}
