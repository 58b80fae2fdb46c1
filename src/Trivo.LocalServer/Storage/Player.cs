using System.Text.Json.Serialization;
using Trivo.LocalServer.Bingo;
using TrivoService.SharedClasses.DTO.User;

namespace Trivo.LocalServer.Storage;

/// <summary>
/// All that belongs to one account, saved as one document. Games and rewards are looked up in here, so no request can reach
/// another player's.
/// </summary>
internal sealed class Player
{
    public long Id { get; set; }
    public string Name { get; set; } = "";
    public int Avatar { get; set; }
    public DateTimeOffset Created { get; init; }
    /// <summary>Registered, but never logged in to: its token may not have reached the device.</summary>
    public bool IsUnclaimed { get; set; }

    public bool IsBanned { get; set; }
    public bool HasAcceptedTerms { get; set; }
    public Dictionary<string, string> Settings { get; init; } = [];

    /// <summary>The name of the platform account that this player is linked to.</summary>
    public string? PlatformName { get; set; }

    [JsonIgnore]
    public bool IsLinkedToPlatform => PlatformName is not null;

    public long? InvitedBy { get; set; }
    public int InvitedFriends { get; set; }
    public int CollectedInvites { get; set; }

    public int Level { get; set; } = 1;
    public int Xp { get; set; }
    public Bundle Wallet { get; init; } = [];
    public List<PendingReward> Rewards { get; init; } = [];
    public DateTimeOffset CrownsExpire { get; set; }
    public Dictionary<long, DateTimeOffset> FreeItemsTaken { get; init; } = [];

    public bool HasFinishedTutorial { get; set; }
    public List<BingoGame> Games { get; init; } = [];
    public Dictionary<long, DateTimeOffset> NextFreePlays { get; init; } = [];

    /// <summary>Tournaments with a score whose prize has not been decided yet.</summary>
    public HashSet<long> OpenTournaments { get; init; } = [];

    /// <summary>What was paid for a match that has not ended yet.</summary>
    public Stake? Stake { get; set; }

    public HashSet<long> SeenQuestions { get; init; } = [];
    public Dictionary<long, AnswerTally> Answers { get; init; } = [];
    public int Bingos { get; set; }
    public int TournamentsPlayed { get; set; }
    public int GamesFinished { get; set; }
    public int NextRatingRequest { get; set; }
    public UserRateDto? Rating { get; set; }
    public long LastId { get; set; }

    /// <summary>A new id for one of the player's games, cards, rounds, questions or rewards.</summary>
    public long NextId() => ++LastId;

    public UserProfileDto ToProfile() => new() { UserId = Id, Name = Name, Avatar = Avatar };

    public void CountAnswer(long categoryId, bool isRight)
    {
        var tally = Answers.GetValueOrDefault(categoryId);
        Answers[categoryId] = new AnswerTally(tally.Total + 1, tally.Right + (isRight ? 1 : 0));
    }
}

internal readonly record struct AnswerTally(int Total, int Right);

internal sealed record PendingReward(
    long Id, TransactionSourceItemDto Source, Bundle Gives, long? TournamentId = null, string? Title = null);

/// <summary>An entry into a tournament: the fee paid or, when there is none, a free play.</summary>
internal sealed record Stake(long TournamentId, Bundle? Fee);
