using System.Text.Json.Serialization;

namespace TrivoService.SharedClasses.DTO.User;

public class UserProfileDto
{
    // The serializer would otherwise write a derived record's members before these.
    [JsonPropertyOrder(-1)] public long UserId { get; set; }
    [JsonPropertyOrder(-1)] public string Name { get; set; } = null!;
    [JsonPropertyOrder(-1)] public int Avatar { get; set; }
}
