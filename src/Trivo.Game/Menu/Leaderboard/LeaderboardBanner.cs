/*
 * Takes the name from the shared LiveOpsReferences instance on enabling.
 */
namespace Trivo.Game.Menu;

public sealed class LeaderboardBanner(Label tournamentName) : Component
{
    protected override void OnEnable() => tournamentName.Text = LiveOpsReferences.Instance.SelectedTournament.Value.Name;
}
