namespace Trivo.LocalServer.Rules;

/// <summary>The simulated players. Each is worked out from its id, and its scores from the edition, so they never change.</summary>
internal static class Rivals
{
    private const long FirstId = 101;

    public static Player? Find(World world, long id) =>
        id >= FirstId && id - FirstId < world.Content.RivalNames.Length ? Create(world, (int)(id - FirstId)) : null;

    public static List<(Player Rival, int Score)> Field(World world, Edition edition)
    {
        var random = new Random((int)edition.Id);
        var (count, low, high) = edition.Tournament.Rivals;
        return
        [
            .. random.Shuffled(Enumerable.Range(0, world.Content.RivalNames.Length)).Take(count).Select((index, place) =>
            {
                // Crowded at the bottom and sparse at the top, like a real board.
                var strength = Math.Pow((place + random.NextDouble()) / count, 1.5);
                return (Create(world, index), (int)double.Lerp(low, high, strength) / 50 * 50);
            }),
        ];
    }

    /// <summary>A rival for a match, with another face than the player's, so that the two can be told apart in it.</summary>
    public static (Player Rival, int Score) Opponent(World world, Edition edition, int playerAvatar)
    {
        var field = Field(world, edition);
        var others = field.FindAll(entry => entry.Rival.Avatar != playerAvatar);
        return world.Random.Pick(others.Count > 0 ? others : field);
    }

    private static Player Create(World world, int index)
    {
        var random = new Random(index * 7919);
        var level = random.Next(2, 19);
        return new Player
        {
            Id = FirstId + index,
            Name = world.Content.RivalNames[index],
            Avatar = index % GameContent.AvatarCount,
            Created = world.Now.AddDays(-level * random.Next(4, 15)),
            Level = level,
            Bingos = level * random.Next(3, 9),
            TournamentsPlayed = level + random.Next(level),
            Answers = world.Content.Categories.ToDictionary(
                category => category.Id, _ => new AnswerTally(level * 9, random.Next(level * 4, level * 8))),
        };
    }
}
