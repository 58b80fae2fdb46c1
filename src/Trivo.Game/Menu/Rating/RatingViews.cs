/*
 * Builds the rating dialog and the feedback dialog and links them. The menu's ShowRate signal
 * opens the first, which stores a low score and raises a private event that opens the second. Both
 * are given the menu's OnRatingCompleted signal to raise at the end.
 */
using Common.Spawner.Dialogs;
using Trivo.Game.Wiring;

namespace Trivo.Game.Menu;

public static class RatingViews
{
    /// <summary>As much as the field can show.</summary>
    private const int LongestComment = 300;

    public static Element Spawners(SharedAssets assets, MenuAssets menu)
    {
        // Made once for both spawners: the rating dialog writes the score and raises the event,
        // and the feedback dialog, built only after that, reads the same score.
        var (showFeedback, score) = (new ActionEvent(), new IntVariable());
        return Group(
            new SpawnDialogWithAction(() => Rate(assets, menu, showFeedback, score), assets.Ui.Dialogs, menu.ShowRate),
            new SpawnDialogWithAction(() => Feedback(assets, menu, score), assets.Ui.Dialogs, showFeedback));
    }

    private static RateDialog Rate(SharedAssets assets, MenuAssets menu, ActionEvent showFeedback, IntVariable score)
    {
        // Returns the image beside the button because the dialog swaps the image's sprite and
        // listens to the button.
        static StarButton Star(int number)
        {
            var image = Theme.Icon(Art.StarEmpty, 136).Named($"Star{number}");
            return new StarButton(Theme.Tappable(image), image);
        }

        // Order matters: the dialog scores a star by its place in this array, so the first gives 1
        // and the fifth 5.
        StarButton[] stars = [.. Enumerable.Range(1, 5).Select(Star)];
        var confirm = Theme.Button("ثبت امتیاز", Tone.Green).Sized(480, 140);
        return Theme.DialogFrame("امتیاز به بازی", Tone.Gold,
                Theme.Icon(MascotArt.OwlCheer, 320),
                Stack(8, Theme.Heading("از بازی خوشت آمده؟"), Theme.Caption("چند ستاره به ما می‌دهی؟").InSize(40)),
                Theme.Well().Sized(Theme.DialogContentWidth, 190).Holding(Row(16, stars.Select(star => star.Button))),
                confirm)
            .With(new RateDialog(
                showFeedback, score, assets.Server.Rating, menu.OnRatingCompleted, assets.BuildSetting,
                Art.Star, Art.StarEmpty, stars, confirm));
    }

    private static FeedBackDialog Feedback(SharedAssets assets, MenuAssets menu, IntVariable score)
    {
        var field = Theme.Field("نظرت را اینجا بنویس", Theme.DialogContentWidth, 380);
        field.CharacterLimit = LongestComment;
        var send = Theme.Button("ارسال", Tone.Green).Sized(480, 140);
        return Theme.DialogFrame("نظر تو", Tone.Blue, Theme.Icon(Art.Letter, 240), Theme.Heading("چه چیزی را بهتر کنیم؟"), field, send)
            .With(new FeedBackDialog(menu.OnRatingCompleted, send, field, assets.Server.Rating, score));
    }
}
