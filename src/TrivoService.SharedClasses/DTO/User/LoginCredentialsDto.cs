/*
 * Identifies a client at login by store, platform, version, token and device. The text members
 * have defaults, so one left out is not null.
 */
namespace TrivoService.SharedClasses.DTO.User;

public sealed class LoginCredentialsDto
{
    public StoreItemDto Store { get; set; }
    public PlatformItemDto Platform { get; set; }
    public string ClientVersion { get; set; } = "0.0.0";
    public string AccessToken { get; set; } = "";
    public string DeviceId { get; set; } = "";
}
