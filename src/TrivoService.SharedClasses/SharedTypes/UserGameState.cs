/*
 * Tells running games from finished ones; an unset value reads as Finished.
 */
namespace TrivoService.SharedClasses.SharedTypes;

public enum UserGameState
{
    Finished = 0,
    Active = 1,
}
