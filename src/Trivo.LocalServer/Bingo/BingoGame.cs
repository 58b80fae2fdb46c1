using System.Text.Json.Serialization;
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
    public Dictionary<long, OpenQuestion> Waiting { get; init; } = [];

    /// <summary>Games saved before kept only the question, having given back what was used on it, and gave it a fresh time once.</summary>
    [JsonInclude, JsonPropertyName("SetAside"), JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)]
    private Dictionary<long, AskedQuestion>? SavedSetAside
    {
        get => null;
        init
        {
            foreach (var (cardId, question) in value ?? [])
                Waiting[cardId] = new OpenQuestion { CardId = cardId, Question = question, WasSetAside = true };
        }
    }

    /// <summary>Null until the game is finished.</summary>
    public Bundle? FinishRewards { get; set; }

    public bool IsTutorial() => TournamentId == Edition.TutorialId;

    public IEnumerable<UserCardDto> Cards() => Columns.SelectMany(column => column);

    /// <summary>The questions put and not yet answered: the open one and those that wait for their card.</summary>
    public IEnumerable<OpenQuestion> Unanswered() => Waiting.Values.Prepend(Open).OfType<OpenQuestion>();

    public Grid Grid() => new(Columns, Indexes);
}

/// <summary>A question put on a card, with what was used on it. What was paid stays paid while it can be answered.</summary>
internal sealed class OpenQuestion
{
    public long CardId { get; init; }
    public required AskedQuestion Question { get; init; }
    public DateTimeOffset Deadline { get; set; }
    public HashSet<PowerUpTypeDto> PowerUpsUsed { get; init; } = [];

    /// <summary>What the bomb took away and what the crowd said, given again when the question is shown again.</summary>
    public long[]? RemovedAnswers { get; set; }

    public Dictionary<long, int>? CrowdAnswers { get; set; }

    /// <summary>Its one fresh time to answer is spent: leaving it open again counts it missed.</summary>
    public bool WasSetAside { get; set; }
}
