/*
 * Builds the colon-separated analytics names for three places: the board, the column drops and the
 * question dialog. Each method accepts the kinds of its own place, and the tournament id is part
 * of every name it builds.
 */
namespace GamePlay.BingoGamePlay.PowerUp;

/// <summary>The design events of the power-ups. A kind that does not belong to the place has the empty name.</summary>
public static class PowerUpEventNames
{
    public const string NormalGame = "NormalGame", PvpGame = "PvpGame";

    /// <summary>
    /// The kind's own name goes into the text, so renaming one of these enum members changes the
    /// event. MakeHarder in tournament 12 on category 5 gives
    /// NormalGame:MachinePowerUps:12:MakeHarder:5; with no category it ends in the colon. Shuffle
    /// concerns no single card and leaves the category out.
    /// </summary>
    public static string Machine(string mode, long tournamentId, PowerUpTypeDto type, long? categoryId) => type switch
    {
        PowerUpTypeDto.MakeEasier or PowerUpTypeDto.MakeHarder or PowerUpTypeDto.ChangeCategory =>
            $"{mode}:MachinePowerUps:{tournamentId}:{type}:{categoryId}",
        PowerUpTypeDto.Shuffle => $"{mode}:MachinePowerUps:{tournamentId}:Shuffle",
        _ => "",
    };

    public static string Drop(long tournamentId, PowerUpTypeDto type) => type switch
    {
        PowerUpTypeDto.LeftColumnDown => $"NormalGame:MachinePowerUps:{tournamentId}:Drop:Left",
        PowerUpTypeDto.CenterColumnDown => $"NormalGame:MachinePowerUps:{tournamentId}:Drop:Middle",
        PowerUpTypeDto.RightColumnDown => $"NormalGame:MachinePowerUps:{tournamentId}:Drop:Right",
        _ => "",
    };

    /// <summary>
    /// These endings are fixed words that differ from the enum names, such as Bomb for
    /// DecreaseOption, so renaming a member leaves the events as they are.
    /// </summary>
    public static string Question(long tournamentId, PowerUpTypeDto type) => type switch
    {
        PowerUpTypeDto.SkipQuestion => $"NormalGame:QuestionPowerUps:{tournamentId}:NextQuestion",
        PowerUpTypeDto.DecreaseOption => $"NormalGame:QuestionPowerUps:{tournamentId}:Bomb",
        PowerUpTypeDto.IncreaseTime => $"NormalGame:QuestionPowerUps:{tournamentId}:AddTime",
        PowerUpTypeDto.ShowPercentages => $"NormalGame:QuestionPowerUps:{tournamentId}:CrowdChoice",
        PowerUpTypeDto.ChooseTwoAnswers => $"NormalGame:QuestionPowerUps:{tournamentId}:ChooseTwoAnswers",
        _ => "",
    };
}
