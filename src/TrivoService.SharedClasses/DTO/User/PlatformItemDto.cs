/*
 * Names the platform reported at login; an unset value reads as None.
 */
namespace TrivoService.SharedClasses.DTO.User;

public enum PlatformItemDto
{
    None = 0,
    Android = 1,
    Ios = 2,
    Editor = 3,
}
