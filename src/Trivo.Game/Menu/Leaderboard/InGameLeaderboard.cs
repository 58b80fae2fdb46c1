/*
 * Reads the selected tournament's name on enabling; it does not follow later changes.
 */
namespace Trivo.Game.Menu;

public sealed class InGameLeaderboard(TournamentVariable selectedTournament, Label tournamentNameText) : CanvasDialog
{
    protected override void OnEnable() => tournamentNameText.Text = selectedTournament.Value.Name;
}
