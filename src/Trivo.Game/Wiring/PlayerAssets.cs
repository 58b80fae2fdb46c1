namespace Trivo.Game.Wiring;

/// <summary>Who the player is and what they own. The login and home replies fill it.</summary>
public sealed class PlayerAssets(UserSettings settings)
{
    public UserSettings Settings => settings;

    public FreeItemManager FreeItems { get; } = new();

    public LoginDataDtoVariable LoginData { get; } = new();

    public HomeDataDtoVariable HomeData { get; } = new();

    public UserProfileDtoVariable Profile { get; } = new();

    public IntVariable Level { get; } = new() { RaiseEventEvenIfValueIsTheSame = false };

    public IntVariable Xp { get; } = new();

    public IntVariable MaxXp { get; } = new();

    public UserResources Wallet { get; } = new();

    /// <summary>Won, but not in the wallet until the fly-in has shown it.</summary>
    public ResourceChangeDtoList ResourcesToGive { get; } = [];

    public UserCrownChestProgressionDtoVariable CrownChest { get; } = new();

    public CategoryList Categories { get; } = new();

    public BoolVariable ShouldShowLevelUp { get; } = new();
}
