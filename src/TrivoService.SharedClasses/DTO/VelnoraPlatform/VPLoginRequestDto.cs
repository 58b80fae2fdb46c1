/*
 * Carries the authorization code of a login, and nothing else.
 */
namespace TrivoService.SharedClasses.DTO.VelnoraPlatform;

public sealed class VPLoginRequestDto
{
    public string AuthorizeCode { get; set; } = null!;
}
