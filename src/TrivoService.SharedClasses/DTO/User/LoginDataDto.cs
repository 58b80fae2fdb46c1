/*
 * Bundles what a login returns: the profile, the settings and the lists of tournaments,
 * categories, chests, exchanges and free items. Apart from UpdatedAccessToken, the reference
 * members are declared non-null yet start as null, so whoever builds an instance must fill them
 * all.
 */
using TrivoService.SharedClasses.DTO.Chest;
using TrivoService.SharedClasses.DTO.Question;
using TrivoService.SharedClasses.DTO.ResourceExchange;
using TrivoService.SharedClasses.DTO.Settings;
using TrivoService.SharedClasses.DTO.Shop.FreeItem;
using TrivoService.SharedClasses.DTO.Tournament;

namespace TrivoService.SharedClasses.DTO.User;

public sealed class LoginDataDto
{
    public bool NeedAcceptAgreement { get; set; }
    /// <summary>
    /// Gives the dates of tournaments and free items a clock to be compared with other than the
    /// device's.
    /// </summary>
    public DateTimeOffset ServerTime { get; set; }
    public UserProfileDto UserProfile { get; set; } = null!;
    public List<ShopFreeItemDto> ShopFreeItems { get; set; } = null!;
    /// <summary>
    /// Joined to ShopFreeItems through ShopFreeItemId, not through Id.
    /// </summary>
    public List<UserShopFreeItemDto> UserShopFreeItems { get; set; } = null!;
    public List<ResourceExchangeItemDto> ResourceExchangeItems { get; set; } = null!;
    public List<SettingDto> GlobalSettings { get; set; } = null!;
    public List<SettingDto> UserSettings { get; set; } = null!;
    public List<TrivoTournamentDto> Tournaments { get; set; } = null!;
    public List<CategoryDto> Categories { get; set; } = null!;
    public List<ChestDto> Chests { get; set; } = null!;
    public string SupportUrl { get; set; } = null!;

    /// <summary>Replaces the saved token, or is null when that stays valid.</summary>
    public string? UpdatedAccessToken { get; set; }
}
