/*
 * Registers a player by device id, the one value it carries.
 */
namespace TrivoService.SharedClasses.DTO.User;

public sealed class RegisterDto
{
    public string DeviceId { get; set; } = null!;
}
