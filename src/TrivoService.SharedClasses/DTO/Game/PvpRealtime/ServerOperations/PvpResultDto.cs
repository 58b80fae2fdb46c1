/*
 * Gives a match's result for one player; an unset value reads as Win.
 */
namespace TrivoService.SharedClasses.DTO.Game.PvpRealtime.ServerOperations;

public enum PvpResultDto
{
    Win = 0,
    Lose = 1,
    Draw = 2,
}
