/*
 * Carries one setting as text, so a reader must parse numbers or flags.
 */
namespace TrivoService.SharedClasses.DTO.Settings;

public sealed class SettingDto
{
    public string Key { get; set; } = null!;
    public string Value { get; set; } = null!;
}
