/*
 * Carries a rating as a whole number, with a comment that may be null.
 */
namespace TrivoService.SharedClasses.DTO.User;

public sealed class UserRateDto
{
    public int Rate { get; set; }
    public string? Comment { get; set; }
}
