using Trivo.LocalServer.Messaging;
using TrivoService.SharedClasses.DTO.Game.PvpRealtime;
using TrivoService.SharedClasses.DTO.User;

namespace Trivo.LocalServer.Matches;

/// <summary>One side of a match: a person's connection or, without one, the AI.</summary>
internal sealed class Seat(UserProfileDto profile, int leaderboardScore, Connection? connection)
{
    public Connection? Connection { get; } = connection;
    public long PlayerId => profile.UserId;
    public int Avatar => profile.Avatar;
    public bool IsAi => Connection is null;
    public int Score { get; set; }
    public int RightAnswers { get; set; }
    public bool HasLeft { get; set; }

    /// <summary>The answers picked in this turn.</summary>
    public List<long> Picks { get; } = [];

    /// <summary>The power-ups used in this turn.</summary>
    public HashSet<PowerUpTypeDto> PowerUpsUsed { get; } = [];

    public bool HasAnswered => Picks.Count >= (PowerUpsUsed.Contains(PowerUpTypeDto.ChooseTwoAnswers) ? 2 : 1);

    public void Push(string operation, object body)
    {
        if (!HasLeft)
            Connection?.Send(body, "PvpRealtime", operation);
    }

    public PvpPlayerDto ToDto(int number) =>
        new(profile, number, IsAi ? PlayerModeDto.AI : PlayerModeDto.Player, leaderboardScore) { Score = Score, LeftGame = HasLeft };
}
