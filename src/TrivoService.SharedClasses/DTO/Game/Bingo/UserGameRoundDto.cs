/*
 * Carries the game's score and state together with the round's detail and the finish rewards, so
 * that one message holds both levels.
 */
using TrivoService.SharedClasses.DTO.Resource;
using TrivoService.SharedClasses.SharedTypes;

namespace TrivoService.SharedClasses.DTO.Game.Bingo;

public sealed class UserGameRoundDto
{
    public int GameScore { get; set; }
    public UserGameState GameState { get; set; }
    public List<ResourceChangeDto> FinishRewards { get; set; } = null!;
    public RoundDetailDto RoundDetail { get; set; } = null!;
}
