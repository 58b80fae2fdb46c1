/*
 * Turns the listed tournaments into weekly editions and takes a player from entry to prize. An
 * edition is rebuilt from its id by Known, on which Find and Settle rest, while Shown works the
 * other way, from the calendar and the clock. Enter makes a stake, ReturnStake undoes the one kept
 * in the player, and Settle turns final ranks into pending rewards. Changes are made to the Player
 * object, and saving it is left to the caller.
 */
using Trivo.LocalServer.Bingo;
using TrivoService.SharedClasses.DTO.Tournament;

namespace Trivo.LocalServer.Rules;

/// <summary>The calendar of tournaments, and entering them.</summary>
internal sealed class Tournaments(World world)
{
    /// <summary>An edition that a player may ask for now: none is listed more than a week ahead.</summary>
    public Edition Find(long id)
    {
        var edition = Known(id);
        // Only the future is bounded: editions of past weeks are still found.
        Refusal.Unless(edition is not null && edition.Week <= Week.Of(world.Now) + 1, "No such tournament.");
        return edition;
    }

    /// <summary>Any edition of a listed tournament. One stored under a clock that ran ahead may lie weeks in the future.</summary>
    public Edition? Known(long id)
    {
        // Id 284207 splits into week 2842 and tournament 7. The tutorial's id holds no week, so it
        // takes the current one.
        var (week, tournamentId) = id == Edition.TutorialId ? (Week.Of(world.Now), id) : Math.DivRem(id, Edition.IdsPerWeek);
        var tournament = world.Content.Tournaments.FirstOrDefault(listed => listed.Id == tournamentId);
        // Ids below 100, other than the tutorial's, give week 0 or less and so no edition.
        return tournament is not null && week > 0 ? new Edition(tournament, week) : null;
    }

    public IEnumerable<Edition> Shown()
    {
        var now = world.Now;
        foreach (var tournament in world.Content.Tournaments)
        {
            var edition = new Edition(tournament, Week.Of(now));
            if (edition.IsRunning(now))
                yield return edition;
            // This week's edition may not have begun yet, and is then itself the next one. If it
            // is running or over, the next is a week later, so a running edition is not listed
            // twice.
            if (tournament.AlsoShown == AlsoShown.Next)
                yield return edition.Start > now ? edition : edition with { Week = edition.Week + 1 };
            // The mirror case: this week's edition if it is already over, otherwise last week's.
            if (tournament.AlsoShown == AlsoShown.Last)
                yield return edition.Finish <= now ? edition : edition with { Week = edition.Week - 1 };
        }
    }

    public List<TrivoTournamentDto> List(Player player) => [.. Shown().Select(edition => Describe(player, edition))];

    /// <summary>Takes the free play when one is due, and the fee otherwise.</summary>
    public Stake Enter(Player player, Edition edition, TrivoTournamentTypeDto mode)
    {
        var tournament = edition.Tournament;
        // All checks come before the first change to the player.
        Refusal.Unless(tournament.Type == mode, "The tournament is of the other mode.");
        Refusal.Unless(edition.IsRunning(world.Now), "The tournament is not running.");
        Refusal.Unless(player.Level >= tournament.MinLevel, "The level is too low.");
        Refusal.Unless(!(edition.IsTutorial && player.HasFinishedTutorial), "The tutorial is played once.");

        if (tournament.FreePlaySeconds is { } seconds && NextFreePlay(player, edition) < world.Now)
        {
            player.NextFreePlays[edition.Id] = world.Now.AddSeconds(seconds);
            return new Stake(edition.Id, null);
        }

        // Without a fee the stake holds an empty bundle, not null, because ReturnStake reads null
        // as a free play.
        var fee = tournament.Fee ?? [];
        player.Wallet.Charge(fee);
        return new Stake(edition.Id, fee);
    }

    /// <summary>Gives back the entry of a match that was never played out.</summary>
    public static void ReturnStake(Player player)
    {
        if (player.Stake is not { } stake)
            return;

        // With its entry gone, NextFreePlay falls back to a time before the start, so the free
        // play is due again at once.
        if (stake.Fee is null)
            player.NextFreePlays.Remove(stake.TournamentId);
        else
            player.Wallet.Credit(stake.Fee);
        // Cleared so that a second call gives nothing back.
        player.Stake = null;
    }

    /// <summary>Decides the prizes of the tournaments that have ended since the player's last visit, and drops their games.</summary>
    public void Settle(Player player)
    {
        // Copied first, as the loop removes from the set it reads.
        foreach (var id in player.OpenTournaments.Where(HasEnded).ToList())
        {
            // Removed before the lookup, so an edition that left the calendar is dropped too,
            // without a prize.
            player.OpenTournaments.Remove(id);
            if (Known(id) is not { } edition)
                continue;

            var rank = world.Leaderboards.RankOf(player, edition);
            // Both ends of a band count, and the first fitting band wins. A null rank fits none.
            if (edition.Tournament.Prizes.FirstOrDefault(band => band.From <= rank && rank <= band.To) is { } prize)
                player.Rewards.Add(new(
                    player.NextId(), TransactionSourceItemDto.TournamentWinnerReward, prize.Gives, edition.Id, prize.Title));
        }

        player.Games.RemoveAll(game => HasEnded(game.TournamentId));
        foreach (var id in player.NextFreePlays.Keys.Where(HasEnded).ToList())
            player.NextFreePlays.Remove(id);

        // An edition that is no longer in the calendar has ended too; one from the future has not.
        bool HasEnded(long id) =>
            id == Edition.TutorialId ? player.HasFinishedTutorial : Known(id) is not { } edition || edition.Finish <= world.Now;
    }

    /// <summary>
    /// Until a free play is taken, the default lies a day before the start, so the first entry into
    /// a running edition is free. Null means that the tournament has no free plays.
    /// </summary>
    private static DateTimeOffset? NextFreePlay(Player player, Edition edition) =>
        edition.Tournament.FreePlaySeconds is null ? null : player.NextFreePlays.GetValueOrDefault(edition.Id, edition.Start.AddDays(-1));

    private static TrivoTournamentDto Describe(Player player, Edition edition) => new()
    {
        Id = edition.Id,
        Name = edition.Tournament.Name,
        AddressableKey = edition.Tournament.Key,
        ActiveDate = edition.Start.AddDays(-8),
        StartDate = edition.Start,
        FinishDate = edition.Finish,
        InactiveDate = edition.Finish.AddDays(8),
        MinLevel = edition.Tournament.MinLevel,
        IsPinned = edition.Tournament.IsPinned,
        ShowInMenu = true,
        NextFreePlayTime = NextFreePlay(player, edition),
        FreePlayTimeCoolDown = edition.Tournament.FreePlaySeconds,
        EntryFee = edition.Tournament.Fee?.ToPrices() ?? [],
        RankRewards = [.. edition.Tournament.Prizes.SelectMany(RankRewards)],
        HasResumeGame = BingoRules.Unfinished(player, edition.Id) is not null,
        TournamentType = edition.Tournament.Type,
    };

    /// <summary>
    /// Spreads a band into one row per rank: From 4 and To 10 give 10 - 4 + 1 = 7 rows with the
    /// same rewards.
    /// </summary>
    private static IEnumerable<TrivoTournamentRankRewardDto> RankRewards(PrizeBand band) =>
        Enumerable.Range(band.From, band.To - band.From + 1).Select(rank => new TrivoTournamentRankRewardDto
        {
            Rank = rank,
            Rewards = band.Gives.ToChanges(band.Title)
                .ConvertAll(change =>
                    new TrivoTournamentRewardDto { ResourceChange = change, AddressableKey = band.Key, Title = band.Title }),
        });
}
