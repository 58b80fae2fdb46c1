/*
 * Returns the user id, the access token and whether an account is linked.
 */
namespace TrivoService.SharedClasses.DTO.VelnoraPlatform;

public sealed class VPAuthResponseDto
{
    public long UserId { get; set; }
    public string AccessToken { get; set; } = null!;
    public bool HasLinkedToAccount { get; set; }
}
