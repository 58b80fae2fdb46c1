/*
 * Plain records compared by value; only a LeaderBoardProfile's rank can change after construction.
 */
namespace Trivo.Game.Core;

public record Profile(int AvatarId, string Name, int Level);

public sealed record GameProfile(int AvatarId, string Name, int Level, int Score) : Profile(AvatarId, Name, Level);

public sealed record LeaderBoardProfile(int AvatarId, string Name, int Level, int Rank, int Score, bool IsPlayer)
    : Profile(AvatarId, Name, Level)
{
    /// <summary>
    /// Counts in equality and hashing, so SetRank alters both.
    /// </summary>
    public int Rank { get; private set; } = Rank;

    public void SetRank(int newRank) => Rank = newRank;
}

public sealed record Tournament(int Id, int MinLevel, string AddressableKey);
