/*
 * Holds fixed tables that link resource kinds, avatar ids, shop keys and sound effects to their
 * titles, pictures and clips. They are static and filled once, when the class is first used, and
 * none of them reads another, so their order is free. The static using lets the resource kinds be
 * written without their type name.
 */
using static TrivoService.SharedClasses.DTO.Resource.ResourceItemDto;

namespace Trivo.Game.Wiring;

/// <summary>The authored look-up tables.</summary>
public static class Tables
{
    /// <summary>
    /// The first title and picture belong to no kind; the rows after them each tie one kind to its
    /// own. The fly-in also takes its particle icons from here, so a new kind needs a row before it
    /// can have a picture of its own.
    /// </summary>
    public static readonly UserResourcesAssets Resources = new(
        "منبع تازه", ResourceArt.Unknown,
        new(Physical, "جایزه‌ی ویژه", ResourceArt.Physical),
        new(Xp, "تجربه", ResourceArt.Xp),
        new(Coin, "سکه", ResourceArt.Coin),
        new(Gem, "الماس", ResourceArt.Gem),
        new(ChangeCategoryPowerUp, "تغییر موضوع", ResourceArt.ChangeCategory),
        new(MakeEasierPowerUp, "سوال آسان‌تر", ResourceArt.Easier),
        new(MakeHarderPowerUp, "سوال سخت‌تر", ResourceArt.Harder),
        new(SkipQuestionPowerUp, "تعویض سوال", ResourceArt.Skip),
        new(DecreaseOptionPowerUp, "حذف گزینه", ResourceArt.Bomb),
        new(IncreaseTimePowerUp, "زمان بیشتر", ResourceArt.MoreTime),
        new(ShufflePowerUp, "بُر زدن", ResourceArt.Shuffle),
        new(ShowPercentagesPowerUp, "نظر مردم", ResourceArt.Crowd),
        new(ChooseTwoAnswersPowerUp, "دو پاسخ", ResourceArt.TwoAnswers),
        new(GoldenChest, "صندوق طلایی", ResourceArt.ChestGolden),
        new(SilverChest, "صندوق نقره‌ای", ResourceArt.ChestSilver),
        new(WoodenChest, "صندوق چوبی", ResourceArt.ChestWooden),
        new(CrownChest, "صندوق تاج", ResourceArt.ChestCrown),
        new(Crown, "تاج", ResourceArt.Crown),
        new(VelnoraCoin, "سکه‌ی ولنورا", ResourceArt.VelnoraCoin));

    /// <summary>
    /// The second argument of Range is a count, so the ids run from 0 to 11, and id 3 gets the
    /// picture avatars/3. To add avatars, raise the count and supply pictures numbered on without a
    /// gap.
    /// </summary>
    public static readonly AvatarIcons Avatars =
        new([.. Enumerable.Range(0, 12).Select(id => new AvatarIconMap(id, Picture.Asset($"avatars/{id}")))]);

    /// <summary>
    /// Each key is also the name of its picture: coins-small leads to shop/coins-small. Renaming a
    /// key therefore means renaming the asset too.
    /// </summary>
    public static readonly ShopAssetManager ShopPictures = new(
        [.. new[] { "free-coins", "free-gems", "coins-small", "coins-medium", "coins-large", "power-ups" }
            .Select(key => new AssetMap<string, Sprite>(key, Picture.Asset($"shop/{key}")))]);

    /// <summary>
    /// Pairs each effect with its clip, so code can ask for an effect without knowing the sound
    /// behind it. To change a sound, change the right-hand side.
    /// </summary>
    public static readonly SfxToAudioClipMap SoundEffects = new(
        (Sfx.BingoColumnDown, Sounds.ColumnDown),
        (Sfx.BingoSlotMachineSpin, Sounds.SlotSpin),
        (Sfx.RewardDialogOpen, Sounds.RewardOpen),
        (Sfx.PvpMatchMakingFoundOpponent, Sounds.OpponentFound),
        (Sfx.PvpMatchResultWin, Sounds.MatchWin),
        (Sfx.PvpMatchResultLose, Sounds.MatchLose),
        (Sfx.PvpMatchResultDraw, Sounds.MatchDraw),
        (Sfx.PvpStartMatch, Sounds.MatchStart),
        (Sfx.PvpOnTurnDialogOpen, Sounds.Turn),
        (Sfx.ReadyToAnswerOpen, Sounds.ReadyOpen),
        (Sfx.MakeEasierEffect, Sounds.MakeEasier),
        (Sfx.MakeHarderEffect, Sounds.MakeHarder),
        (Sfx.QuestionDialogCorrectAnswer, Sounds.AnswerRight),
        (Sfx.QuestionDialogWrongAnswer, Sounds.AnswerWrong),
        (Sfx.QuestionDialogRemoveAnswer, Sounds.AnswerRemoved));
}
