/*
 * Numbers the statistics from 1, so an unset 0 matches no member.
 */
namespace TrivoService.SharedClasses.DTO.Profile;

public enum UserGeneralStatTypeDto
{
    Crown = 1,
    Bingo = 2,
    TournamentCount = 3,
}
