/*
 * Names the closed variable types, so that a constructor parameter says which kind of shared value
 * it takes. Storage, change signals and reset come from VariableScriptableObject; only the two
 * number types add arithmetic. Without a DefaultValue, each starts at its type's default: 0, false
 * or null.
 */
namespace Trivo.Game.Core;

/// <summary>
/// Bingo comes first and so is 0, the mode that an unset GameModeVariable holds.
/// </summary>
public enum GameMode { Bingo, Pvp }

public sealed class IntVariable : VariableScriptableObject<int>
{
    /// <summary>
    /// Goes through SetValue, so listeners are told as for any other change.
    /// </summary>
    public void AddValue(int value) => SetValue(Value + value);

    /// <summary>
    /// Has no lower limit: taking 1 from 0 gives -1, which is why the finish check tests for more
    /// than 0.
    /// </summary>
    public void SubtractValue(int value) => SetValue(Value - value);
}

/// <summary>
/// The amounts are int, but the sum is made in long.
/// </summary>
public sealed class LongVariable : VariableScriptableObject<long>
{
    public void AddValue(int value) => SetValue(Value + value);

    public void SubtractValue(int value) => SetValue(Value - value);
}

public sealed class BoolVariable : VariableScriptableObject<bool>;
public sealed class FloatVariable : VariableScriptableObject<float>;
public sealed class StringVariable : VariableScriptableObject<string?>;
public sealed class DateTimeVariable : VariableScriptableObject<DateTime>;
public sealed class DateTimeOffsetVariable : VariableScriptableObject<DateTimeOffset>;
public sealed class GameModeVariable : VariableScriptableObject<GameMode>;

/// <summary>A place on the canvas, which is flat: there is no depth to keep.</summary>
public sealed class Vector3Variable : VariableScriptableObject<Vector2>;

// Filled before any screen that reads them can open.
public sealed class LoginDataDtoVariable : VariableScriptableObject<LoginDataDto>;
/// <summary>
/// Here the type promises a value, so readers such as InitializeDataState use it without a null
/// check.
/// </summary>
public sealed class HomeDataDtoVariable : VariableScriptableObject<HomeDataDto>;
public sealed class UserProfileDtoVariable : VariableScriptableObject<UserProfileDto>;
public sealed class TournamentVariable : VariableScriptableObject<TrivoTournamentDto>;
public sealed class UserBingoGameDtoVariable : VariableScriptableObject<UserBingoGameDto>;
public sealed class UserGameRoundDtoVariable : VariableScriptableObject<UserGameRoundDto>;

// Empty at times.
public sealed class PowerUpTypeDtoVariable : VariableScriptableObject<PowerUpTypeDto?>;
public sealed class QuestionDtoVariable : VariableScriptableObject<QuestionDto?>;
public sealed class ResourceChangeDtoVariable : VariableScriptableObject<ResourceChangeDto?>;
public sealed class UserCardDtoVariable : VariableScriptableObject<UserCardDto?>;
/// <summary>
/// InitializeDataState reads null as a score of 0.
/// </summary>
public sealed class TrivoUserTournamentScoreDtoVariable : VariableScriptableObject<TrivoUserTournamentScoreDto?>;
public sealed class UserCrownChestProgressionDtoVariable : VariableScriptableObject<UserCrownChestProgressionDto?>;
public sealed class UserTrivoResourceDtoVariable : VariableScriptableObject<UserTrivoResourceDto?>;
public sealed class UserRewardDtoVariable : VariableScriptableObject<UserRewardDto?>;
