/*
 * Gives each kind of power-up an explicit number, so reordering members is harmless but
 * renumbering changes what a sent value means.
 */
namespace TrivoService.SharedClasses.DTO.PowerUp;

public enum PowerUpTypeDto
{
    MakeEasier = 0,
    MakeHarder = 1,
    ChangeCategory = 2,
    LeftColumnDown = 3,
    CenterColumnDown = 4,
    RightColumnDown = 5,
    SkipQuestion = 6,
    DecreaseOption = 7,
    IncreaseTime = 8,
    Shuffle = 9,
    ShowPercentages = 10,
    ChooseTwoAnswers = 11,
}
