/*
 * Chooses what the entry plate of a banner shows. A game left unfinished comes before a free play,
 * and a free play before the fee, so one group of elements is active after each call to Set.
 */
namespace Trivo.Game.Menu;

/// <summary>What it takes to play: nothing, a fee, or going on with the game that was left.</summary>
public sealed class TournamentBannerEntry(Label resourceCount, Image resourceIcon) : Component
{
    public IReadOnlyList<Element> ActivateIfFree { get; init; } = [];
    public IReadOnlyList<Element> ActivateIfNotFree { get; init; } = [];
    public IReadOnlyList<Element> ActivateIfHasResumeGame { get; init; } = [];
    public IReadOnlyList<Element> DisableWhenHasResumeGame { get; init; } = [];
    public IReadOnlyList<Element> DisableIfTournamentFinished { get; init; } = [];

    public void Set(TrivoTournamentDto? tournament)
    {
        if (tournament is null)
            throw new InvalidOperationException("Tournament is null");

        var (hasResume, isFree) = (tournament.HasResumeGame, tournament.CanPlayFree());
        // With a game to resume, both other groups stay hidden, even if the tournament could also
        // be played for free.
        ActivateIfFree.SetActive(isFree && !hasResume);
        ActivateIfNotFree.SetActive(!isFree && !hasResume);
        ActivateIfHasResumeGame.SetActive(hasResume);
        if (!tournament.IsTournamentRunning())
            DisableIfTournamentFinished.SetActive(false);
        if (hasResume)
            DisableWhenHasResumeGame.SetActive(false);
        // The fee is read only when it is shown, so a free or resumed tournament may have an empty
        // fee list.
        if (isFree || hasResume)
            return;

        // A paid tournament needs at least one fee; only the first is shown, and without its sign,
        // so -50 reads "50".
        var fee = tournament.EntryFee[0];
        resourceCount.Text = $"{Math.Abs(fee.Amount)}";
        resourceIcon.Sprite = LiveOpsReferences.Instance.UserResourcesAssets.GetIcon(fee.ResourceItem);
    }
}
