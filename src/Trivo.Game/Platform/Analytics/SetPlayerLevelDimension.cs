/*
 * Reports the player's level, as text, in the second custom dimension while it is enabled.
 */
namespace Trivo.Game.Analytics;

public sealed class SetPlayerLevelDimension(AnalyticsManager analyticsManager, IntVariable playerLevel)
    : SingleInstance<SetPlayerLevelDimension>
{
    protected override void OnEnable() => WhileEnabled(playerLevel, level => analyticsManager.SetCustomDimension02($"{level}"));
}
