/*
 * Extends the base profile with creation date, level and statistics. Inherited members are
 * serialized first, through their order of -1; either statistics list may be null.
 */
using TrivoService.SharedClasses.DTO.Profile;

namespace TrivoService.SharedClasses.DTO.User;

public sealed class UserProfileDetailsDto : UserProfileDto
{
    public DateTimeOffset UserCreationDateTime { get; set; }
    public int Level { get; set; }
    public List<UserGeneralStatDto>? UserGeneralStats { get; set; }
    public List<UserQuestionStatDto>? UserQuestionStats { get; set; }
}
