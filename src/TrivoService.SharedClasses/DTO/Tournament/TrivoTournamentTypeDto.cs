/*
 * Tells tournament kinds apart; an unset type reads as Bingo, which is 0.
 */
namespace TrivoService.SharedClasses.DTO.Tournament;

public enum TrivoTournamentTypeDto
{
    Bingo = 0,
    PvpRealtime = 1,
}
