using TrivoService.SharedClasses.DTO.Game.Bingo;

namespace Trivo.LocalServer.Bingo;

/// <summary>The chance in a game: its cards, where the columns stop and where the modifiers stand.</summary>
internal sealed class Dealer(GameContent content, Random random)
{
    private const int ModifierCount = 2;
    private const int LowestModifier = 2;
    private const int HighestModifier = 5;

    public UserCardDto[][] Deal(Player player, bool isTutorial)
    {
        var length = content.Rules.Bingo.CardsPerColumn;
        var count = Grid.Size * length;
        var hardest = isTutorial ? Quiz.Hardest - 1 : Quiz.Hardest;

        // Dealt from even decks, so that no board is all one subject or all easy.
        var categories = Deck(random.Shuffled(content.Categories.Select(category => category.Id)));
        var difficulties = Deck([.. Enumerable.Range(Quiz.Easiest, hardest)]);
        return
        [
            .. Enumerable.Range(0, count).Select(place => new UserCardDto
            {
                Id = player.NextId(),
                Column = place / length,
                Index = place % length,
                CategoryId = categories[place],
                Difficulty = difficulties[place],
            }).Chunk(length),
        ];

        T[] Deck<T>(T[] faces) => random.Shuffled(Enumerable.Range(0, count).Select(place => faces[place % faces.Length]));
    }

    /// <summary>Stops the columns somewhere new; a lucky spin stops them as near to a bingo as the cards allow.</summary>
    public void Spin(BingoGame game)
    {
        var others = Stops(game).Where(stop => !stop.SequenceEqual(game.Indexes));
        game.Indexes = random.Percent(content.Rules.Bingo.LuckySpinPercent) ? Best(game, others) : others.First();
    }

    /// <summary>The tutorial always shows the most promising grid, and holds still while the player is filling a line.</summary>
    public void Guide(BingoGame game) => game.Indexes = Best(game, Stops(game).Prepend(game.Indexes));

    /// <summary>A modifier climbs a step each round, falls back, and then starts again on another cell.</summary>
    public void AdvanceModifiers(BingoGame game)
    {
        foreach (var modifier in game.Modifiers)
        {
            modifier.Current += modifier.Direction;
            if (modifier.Current == HighestModifier)
                modifier.Direction = -1;
        }

        game.Modifiers.RemoveAll(modifier => modifier.Current < LowestModifier);
        var freeCells = random.Shuffled(Enumerable.Range(0, Grid.Size * Grid.Size))
            .Except(game.Modifiers.Select(modifier => modifier.Row * Grid.Size + modifier.Column));
        foreach (var cell in freeCells.Take(ModifierCount - game.Modifiers.Count).ToList())
            game.Modifiers.Add(
                new ScoreModifierDto { Column = cell % Grid.Size, Row = cell / Grid.Size, Current = LowestModifier, Direction = 1 });
    }

    private static int[] Best(BingoGame game, IEnumerable<int[]> stops) => stops.MaxBy(stop => new Grid(game.Columns, stop).Promise())!;

    private int[][] Stops(BingoGame game)
    {
        var places = Enumerable.Range(0, game.Columns[0].Length);
        return random.Shuffled(from left in places from middle in places from right in places select new[] { left, middle, right });
    }
}
