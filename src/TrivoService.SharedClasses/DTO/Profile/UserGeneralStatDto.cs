/*
 * Pairs one kind of overall player statistic with its whole-number value.
 */
namespace TrivoService.SharedClasses.DTO.Profile;

public sealed class UserGeneralStatDto
{
    public UserGeneralStatTypeDto Type { get; set; }
    public int Value { get; set; }
}
