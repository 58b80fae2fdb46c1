/*
 * Holds the title and description of each power-up as shown to the player, looked up by kind or
 * listed in the order given.
 */
namespace GamePlay.BingoGamePlay.PowerUp.NewPowerUps;

public sealed record PowerUpTextItem(PowerUpTypeDto PowerUpType, string Title = "", string Description = "");

public sealed class PowerUpTexts(params IReadOnlyList<PowerUpTextItem> powerUpTextItems)
{
    /// <summary>
    /// One shared instance. The order here is the order of the rows on the rules page, which puts
    /// its own entry for the column move in front.
    /// </summary>
    public static readonly PowerUpTexts Persian = new(
        new(PowerUpTypeDto.Shuffle, "بُر زدن", "ستون‌ها را دوباره می‌چرخاند."),
        new(PowerUpTypeDto.MakeEasier, "آسان‌تر", "یک ستاره از کارت کم می‌کند."),
        new(PowerUpTypeDto.MakeHarder, "سخت‌تر", "یک ستاره و امتیاز بیشتر می‌دهد."),
        new(PowerUpTypeDto.DecreaseOption, "حذف گزینه", "دو گزینه‌ی غلط را برمی‌دارد."),
        new(PowerUpTypeDto.ChooseTwoAnswers, "دو پاسخ", "می‌توانی دو گزینه را انتخاب کنی."),
        new(PowerUpTypeDto.ShowPercentages, "نظر مردم", "جواب دیگران را نشان می‌دهد."),
        new(PowerUpTypeDto.IncreaseTime, "زمان بیشتر", "به وقت سوال اضافه می‌کند."),
        new(PowerUpTypeDto.SkipQuestion, "تعویض سوال", "سوال تازه‌ای می‌آورد."));

    public IReadOnlyList<PowerUpTextItem> Items => powerUpTextItems;

    /// <summary>
    /// Does not return null: a kind without an entry, such as LeftColumnDown in the Persian list,
    /// gets an item with an empty title and description. If a kind were listed twice, the first
    /// entry would win.
    /// </summary>
    public PowerUpTextItem GetPowerUpTextItem(PowerUpTypeDto powerUpType) =>
        powerUpTextItems.FirstOrDefault(item => item.PowerUpType == powerUpType) ?? new PowerUpTextItem(powerUpType);
}
