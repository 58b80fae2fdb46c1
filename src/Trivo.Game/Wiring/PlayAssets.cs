/*
 * Holds the values that pass between the menu and a game, so they have to outlive both scenes. One
 * instance sits in SharedAssets, and SharedAssets.StartOver calls Reset before the loading scene
 * is built again.
 */
using GamePlay.Pvp;

namespace Trivo.Game.Wiring;

/// <summary>What the menu hands to a game and the game hands back. What only one scene needs is made by that scene.</summary>
public sealed class PlayAssets
{
    public TournamentVariable SelectedTournament { get; } = new();

    public GameModeVariable GameMode { get; } = new();

    public BoolVariable IsTutorialGame { get; } = new();

    public ResourceChangeDtoVariable LastGivenEntryFee { get; } = new();

    public TrivoUserTournamentScoreDtoVariable PlayerScore { get; } = new();

    public TrivoUserTournamentScoreDtoVariable OpponentScore { get; } = new();

    public UserBingoGameDtoVariable Game { get; } = new();

    public UserGameRoundDtoVariable Round { get; } = new();

    public PvpMatchReadyVariable MatchReady { get; } = new();

    public PowerUpsListVariable PowerUps { get; } = [];

    public BoolVariable ShouldShowLeaderboard { get; } = new();

    public BoolVariable JustFinishedGame { get; } = new();

    /// <summary>
    /// Resets the values in place and keeps the objects, because others hold on to them:
    /// PowerUpsData, for one, was given Game at startup. A property added to this class needs a
    /// line here too, or its value is carried over into the next login.
    /// </summary>
    public void Reset()
    {
        SelectedTournament.ResetValueToDefault();
        GameMode.ResetValueToDefault();
        IsTutorialGame.ResetValueToDefault();
        LastGivenEntryFee.ResetValueToDefault();
        PlayerScore.ResetValueToDefault();
        OpponentScore.ResetValueToDefault();
        Game.ResetValueToDefault();
        Round.ResetValueToDefault();
        MatchReady.ResetValueToDefault();
        // This one is a list, so it is emptied by setting an empty list.
        PowerUps.SetList([]);
        ShouldShowLeaderboard.ResetValueToDefault();
        JustFinishedGame.ResetValueToDefault();
    }
}
