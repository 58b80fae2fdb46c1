/*
 * Covers the switch from the menu to the game. Start shows the dialog, fills in both players and
 * starts the load; the dialog then hides on the scene signal, or at once if the load fails.
 */
namespace Trivo.Game.Menu;

/// <summary>Shows the player against the next score to beat while a bingo game loads. It stays until the next scene is up.</summary>
public sealed class MatchmakingDialog(
    Label tournamentName, DialogAnimation dialogAnimation,
    ProfilePresenter playerProfilePresenter, ProfilePresenter opponentProfilePresenter,
    ISignal onSceneLoaded, SceneAndDataLoader sceneAndDataLoader, TournamentVariable selectedTournament,
    TrivoUserTournamentScoreDtoVariable playerScoreDtoVariable, TrivoUserTournamentScoreDtoVariable opponentScoreDtoVariable) : Component
{
    public void Hide()
    {
        Enabled = false;
        dialogAnimation.Hide();
    }

    /// <summary>
    /// Keeps the dialog on the stage through the scene change that it has to cover.
    /// </summary>
    protected override void Awake() => Stage.Current.Keep(this);

    protected override void OnEnable() => WhileEnabled(onSceneLoaded, Hide);

    protected override void Start()
    {
        dialogAnimation.Show();
        // Either score may be null, and its presenter is then left as it was built.
        if (playerScoreDtoVariable.Value is { } player)
            playerProfilePresenter.Set(player);
        if (opponentScoreDtoVariable.Value is { } opponent)
            opponentProfilePresenter.Set(opponent);
        tournamentName.Text = selectedTournament.Value.Name;
        LoadGame().Forget();
    }

    private async Task LoadGame()
    {
        // Only a failed load hides here, since no scene signal can be counted on then; after a
        // good one, onSceneLoaded does it.
        if (!await Enablement.Owned(sceneAndDataLoader.LoadGame()))
            Hide();
    }
}
