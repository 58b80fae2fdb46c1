/*
 * Loads the game's JSON content into one shared, read-only object. The first use of Shared runs
 * the constructor, which reads the files, flattens the questions of all categories into one list
 * and checks the bingo limits.
 */
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Trivo.LocalServer.Data;

/// <summary>The files under Content/. Read once and never changed, so servers in one process share them.</summary>
internal sealed class GameContent
{
    public const int AvatarCount = 12;

    public static readonly string Folder = Path.Combine(AppContext.BaseDirectory, "server-content");

    /// <summary>
    /// Being lazy, it builds the content only after the static fields are set, including the
    /// options below that Read needs.
    /// </summary>
    private static readonly Lazy<GameContent> shared = new(() => new GameContent());

    /// <summary>
    /// A misspelled, missing or wrongly null value makes loading fail instead of passing as a
    /// default.
    /// </summary>
    private static readonly JsonSerializerOptions strict = new()
    {
        Converters = { new JsonStringEnumConverter() },
        RespectNullableAnnotations = true,
        RespectRequiredConstructorParameters = true,
        UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
    };

    private GameContent()
    {
        var questionFiles = Directory.GetFiles(Path.Combine(Folder, "questions"), "*.json");
        // Sorted because the file system promises no order.
        Categories = [.. questionFiles.Select(Read<Category>).OrderBy(category => category.Id)];
        // Question 12 of category 3 gets key 30012, unique while a category has at most 10,000
        // questions. The index is the place in the file, so reordering questions changes their
        // keys.
        Questions =
        [
            .. Categories.SelectMany(category => category.Questions.Select((question, index) =>
                question with { CategoryId = category.Id, Key = category.Id * 10_000 + index })),
        ];

        // With no more rounds than cells, no spin or column drop can ever show a grid without an open card.
        if (Math.Max(Rules.Bingo.Rounds, Rules.Bingo.TutorialRounds) > 9 || Rules.Bingo.CardsPerColumn < 5)
            throw new InvalidDataException("A bingo game has at most 9 rounds and at least 5 cards a column.");
    }

    public static GameContent Shared => shared.Value;

    public Category[] Categories { get; }
    public Question[] Questions { get; }
    public EconomyDefinition Economy { get; } = Read<EconomyDefinition>("economy.json");
    public PlatformDefinition Platform { get; } = Read<PlatformDefinition>("platform.json");
    public RulesDefinition Rules { get; } = Read<RulesDefinition>("rules.json");
    public Tournament[] Tournaments { get; } = Read<Tournament[]>("tournaments.json");
    public string[] RivalNames { get; } = Read<string[]>("rivals.json");

    /// <summary>
    /// A file holding only a JSON null is refused by name.
    /// </summary>
    private static T Read<T>(string file) =>
        JsonSerializer.Deserialize<T>(File.ReadAllBytes(Path.Combine(Folder, file)), strict) ?? throw new InvalidDataException(file);
}
