/*
 * Tells a human player from an AI one; an unset value reads as Player.
 */
namespace TrivoService.SharedClasses.DTO.Game.PvpRealtime;

public enum PlayerModeDto
{
    Player = 0,
    AI = 1,
}
