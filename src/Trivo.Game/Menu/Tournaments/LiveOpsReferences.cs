/*
 * Gathers the shared variables, events and services that tournament banners need and offers them
 * through the static Instance. TournamentBanner and TournamentBannerEntry read them there instead
 * of taking them in their constructors. Awake registers the component, so one must have woken
 * before anything reads Instance.
 */
using VelnoraSDK;

namespace Trivo.Game.Menu;

/// <summary>How downloaded content, which no scene has wired, reaches the shared objects. The last one to wake holds.</summary>
public sealed class LiveOpsReferences : Component
{
    /// <summary>
    /// Throws when none has registered, so a missing setup shows at once and not as a null further
    /// on.
    /// </summary>
    public static LiveOpsReferences Instance =>
        Runtime.Slot<Holder>().Last ?? throw new InvalidOperationException("No scene has set up the live-ops references.");

    public required IntVariable PlayerLevel { get; init; }
    public required VelnoraCoinHandler VelnoraCoinHandler { get; init; }
    public required ActionEvent ShowLeaderboardDialog { get; init; }
    public required MessageDialogDataEvent ShowMessageBoxEvent { get; init; }
    public required TournamentVariable SelectedTournament { get; init; }
    public required AnalyticsManager AnalyticsManager { get; init; }
    public required SceneAndDataLoader SceneAndDataLoader { get; init; }
    public required BoolVariable IsTutorialGame { get; init; }
    public required ActionEvent RefreshBanners { get; init; }
    public required LoginDataDtoVariable LoginData { get; init; }
    public required UserResources UserResources { get; init; }
    public required UserResourcesAssets UserResourcesAssets { get; init; }
    public bool DontDestroyOnLoad { get; init; }

    protected override void Awake()
    {
        Runtime.Slot<Holder>().Last = this;
        if (DontDestroyOnLoad)
            Stage.Current.Keep(this);
    }

    /// <summary>
    /// Being private, this type cannot be named elsewhere, so the slot keyed by it can only be
    /// reached through this class.
    /// </summary>
    private sealed class Holder
    {
        public LiveOpsReferences? Last { get; set; }
    }
}
