namespace Trivo.LocalServer.Matches;

/// <summary>The clock of a match. Each pause leaves room for what the client shows meanwhile.</summary>
internal static class Pace
{
    /// <summary>How long a player waits for a person before the AI steps in.</summary>
    public static readonly TimeSpan Search = TimeSpan.FromSeconds(5);

    /// <summary>2 s on the search panel, the scene change, 1.5 s of start banner, then the turn banner.</summary>
    public static readonly TimeSpan BeforeFirstTurn = TimeSpan.FromSeconds(6);

    public static readonly TimeSpan Choice = TimeSpan.FromSeconds(15);

    /// <summary>About 3 s in which the choice is played back, then a countdown.</summary>
    public static readonly TimeSpan BeforeQuestion = TimeSpan.FromSeconds(6);

    public static readonly TimeSpan Answer = TimeSpan.FromSeconds(15);

    /// <summary>A lone pick in two-answer mode is sent only when the client's timer runs out.</summary>
    public static readonly TimeSpan LateAnswer = TimeSpan.FromSeconds(1);

    /// <summary>The client clears the last turn after 2 s, and would lose cards that came sooner; then the turn banner.</summary>
    public static readonly TimeSpan BetweenTurns = TimeSpan.FromSeconds(4.5);

    public static readonly TimeSpan BeforeResult = TimeSpan.FromSeconds(1);

    public static TimeSpan AiThinking(Random random) => TimeSpan.FromSeconds(2.5 + 3 * random.NextDouble());
}
