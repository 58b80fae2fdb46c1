/*
 * Shows the end of a match in a dialog. Each showing starts ShowResult, which keeps the spinner up
 * until MatchResultVariable holds a value, then swaps in the content, spawns the rewards and fills
 * both profiles. The continue button is listened to only from then on, and leads through
 * OnClickContinue to the home scene.
 */
using GamePlay.Pvp.Profile;

namespace GamePlay.Pvp;

/// <summary>How the match ended and what it paid. It may open before the server has said so, and then waits.</summary>
public sealed class PvpMatchResult(
    PvpGameProfilePresenter selfProfile, PvpGameProfilePresenter opponentProfile, Label resultTxt, Image resultImg,
    UserResourcesSpawner resourcesSpawner, Button goToMenuBtn, ShowAndHideAnimation showAndHideAnimation) : CanvasDialog
{
    /// <summary>
    /// Set by the first click and never cleared, so a second click while home is loading cannot
    /// start another load.
    /// </summary>
    private bool isLeaving;

    public required Element SpinnerObj { get; init; }
    public required Element RootObj { get; init; }
    public required Sprite WinSprite { get; init; }
    public required Sprite DrawSprite { get; init; }
    public required Sprite LoseSprite { get; init; }
    public required PvpMatchResultVariable MatchResultVariable { get; init; }
    public required LoginDataDtoVariable LoginData { get; init; }
    public required TournamentVariable SelectedTournament { get; init; }
    public required BoolVariable ShowLeaderboardInHome { get; init; }
    public required SceneAndDataLoader SceneLoader { get; init; }
    public required PlaySfx SfxPlayer { get; init; }

    public Signal<PvpMatchResultDto> OnResultShown { get; } = new();

    /// <summary>There is nothing behind this dialog to go back to.</summary>
    public override bool CloseOnBackClicked => false;

    public void OnClickContinue()
    {
        if (isLeaving)
            return;
        isLeaving = true;
        // The tournament held in the login data would otherwise still count this finished game as
        // one to resume. One that is not found there is passed over.
        LoginData.Value.FindTournament(SelectedTournament.Value.Id)?.HasResumeGame = false;
        ShowLeaderboardInHome.SetValue(true);
        SceneLoader.LoadHome();
    }

    protected override void OnShow()
    {
        base.OnShow();
        ShowResult().Forget();
    }

    private async Task ShowResult()
    {
        SpinnerObj.SetActive(true);
        RootObj.SetActive(false);
        await Until(() => MatchResultVariable.Value is not null);
        var result = MatchResultVariable.Value!;

        SpinnerObj.SetActive(false);
        RootObj.SetActive(true);
        resourcesSpawner.Spawn(result.Rewards ?? []);
        Listen(goToMenuBtn.Clicked, OnClickContinue);
        (resultImg.Sprite, resultTxt.Text, var sound) = result.YourResult switch
        {
            PvpResultDto.Win => (WinSprite, "پیروزی", Sfx.PvpMatchResultWin),
            PvpResultDto.Draw => (DrawSprite, "مساوی", Sfx.PvpMatchResultDraw),
            _ => (LoseSprite, "شکست", Sfx.PvpMatchResultLose),
        };
        SfxPlayer.Play(sound);
        selfProfile.Set(result.You);
        opponentProfile.Set(result.Opponent);
        // Raised once rewards and profiles are in place but before the entrance animation is
        // awaited, so listeners need not wait for it.
        OnResultShown.Raise(result);
        await showAndHideAnimation.Show();
    }
}
