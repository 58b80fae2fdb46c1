/*
 * Names the kinds of score modifier; an unset value reads as Combo.
 */
namespace TrivoService.SharedClasses.SharedTypes;

public enum ScoreModifierType
{
    Combo = 0,
}
