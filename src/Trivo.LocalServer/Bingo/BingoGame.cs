using TrivoService.SharedClasses.DTO.Game.Bingo;

namespace Trivo.LocalServer.Bingo;

/// <summary>The saved state of a game. A finished one is kept until the next, because the client still asks for its last round.</summary>
internal sealed class BingoGame
{
    public long Id { get; init; }
    public long TournamentId { get; init; }
    public required UserCardDto[][] Columns { get; init; }
    public int Score { get; set; }

    public long RoundId { get; set; }
    public int RoundIndex { get; set; }

    /// <summary>The card in the middle row of each column.</summary>
    public int[] Indexes { get; set; } = [0, 0, 0];

    public List<ScoreModifierDto> Modifiers { get; init; } = [];
    public List<PowerUpTypeDto> BoardPowerUpsUsed { get; init; } = [];
    public OpenQuestion? Open { get; set; }

    /// <summary>Questions set aside, by card, when their screen went while they still had time; the card asks them again.</summary>
    public Dictionary<long, AskedQuestion> SetAside { get; init; } = [];

    /// <summary>Null until the game is finished.</summary>
    public Bundle? FinishRewards { get; set; }

    public bool IsTutorial() => TournamentId == Edition.TutorialId;

    public IEnumerable<UserCardDto> Cards() => Columns.SelectMany(column => column);

    public Grid Grid() => new(Columns, Indexes);
}

internal sealed class OpenQuestion
{
    public long CardId { get; init; }
    public required AskedQuestion Question { get; init; }
    public DateTimeOffset Deadline { get; set; }
    public HashSet<PowerUpTypeDto> PowerUpsUsed { get; init; } = [];

    /// <summary>What each power-up used on the question cost, to be given back if its screen goes.</summary>
    public Dictionary<PowerUpTypeDto, Bundle> Paid { get; init; } = [];
}
