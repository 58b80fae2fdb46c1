/*
 * Builds the rules dialog in four pages: both players answering the same question, choosing a
 * category in turn, losing points on one's own choice, and the power-ups. The first three are
 * illustrated with avatar and card views and the last is made from the shared power-up texts.
 */
using GamePlay.BingoGamePlay;
using GamePlay.BingoGamePlay.PowerUp.NewPowerUps;
using Trivo.Game.Wiring;

namespace GamePlay.Pvp.View;

public static class MatchRulesView
{
    /// <summary>
    /// The power-up page drops IncreaseTime and SkipQuestion and gives Shuffle a description that
    /// speaks of three new cards. The with expression changes a copy, so the shared texts keep
    /// their own wording.
    /// </summary>
    public static InfoDialog Build(SharedAssets assets) => InfoViews.Panel(
        assets,
        InfoPages.Page(
            Row(30, Avatar(assets, assets.Player.Profile.Value.Avatar), Theme.Icon(Art.Versus, 240), assets.Views.Avatar(240))
                .Padded(0, 50),
            "رودررو با یک حریف",
            "هر دو هم‌زمان به یک سوال جواب می‌دهید. در پایان، هر که امتیاز بیشتری داشته باشد برنده است."),
        InfoPages.Page(
            Row(20, Theme.Icon(Art.Box, 240).At(0, -40), Card(assets, categoryId: 1, difficulty: 2), Theme.Icon(Art.Box, 240).At(0, -40)),
            "نوبتی انتخاب کنید",
            "در نوبت تو سه جعبه باز می‌شود. پیش از تمام شدن وقت، موضوع سوال را از میان کارت‌ها انتخاب کن."),
        InfoPages.Page(
            Row(40, Card(assets, categoryId: 4, difficulty: 3), Theme.Icon(Art.Shield, 260)),
            "مراقب امتیاز منفی باش",
            "ستاره‌ی بیشتر یعنی امتیاز بیشتر؛ اما اگر به سوالی که خودت انتخاب کرده‌ای جواب درست ندهی، امتیاز از دست می‌دهی."),
        InfoPages.PowerUps(PowerUpTexts.Persian.Items
            .Where(item => item.PowerUpType is not (PowerUpTypeDto.IncreaseTime or PowerUpTypeDto.SkipQuestion))
            .Select(item => item.PowerUpType == PowerUpTypeDto.Shuffle ? item with { Description = "سه کارت تازه می‌آورد." } : item)));

    /// <summary>
    /// Gives the view the avatar id it should show. The first page uses this for the player only;
    /// the rival beside it is a plain avatar view with no id set.
    /// </summary>
    private static Element Avatar(SharedAssets assets, int avatarId)
    {
        var avatar = assets.Views.Avatar(240);
        avatar.Set(avatarId);
        return avatar;
    }

    private static Element Card(SharedAssets assets, long categoryId, int difficulty) =>
        CardViews.Sample(assets.Player.Categories, categoryId, difficulty, side: 320);
}
