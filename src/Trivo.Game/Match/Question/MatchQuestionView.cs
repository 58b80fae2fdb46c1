/*
 * Builds the question screen of a match around PvpQuestionDialog and adds the line of text that
 * tells the player how things stand. The dialog's signals and the stored result drive that line:
 * first waiting, then time-out or verdict.
 */
using GamePlay.Pvp;
using GamePlay.PvpGamePlay.Presenters;
using GamePlay.Question;
using Trivo.Game.Wiring;

namespace GamePlay.PvpGamePlay.Question;

public static class MatchQuestionView
{
    public static PvpQuestionDialog Build(SharedAssets assets, MatchAssets match)
    {
        var signals = new QuestionAssets(assets.Ui.BlockRaycast);
        var screen = QuestionViews.Screen(assets, signals, isUnderHeader: true);
        screen.AnswerBox.AvatarTemplate = isPlayer =>
            Avatar(assets.Views, isPlayer ? match.Player : match.Opponent, isPlayer ? Tone.Blue : Tone.Red);
        var dialog = screen.With(new PvpQuestionDialog(screen, signals, assets.Server.Pvp, match.Question, match.QuestionResult)
        {
            AnswerBoxFinalSpacing = new Vector2(40, 70),
        });
        QuestionViews.AddAnswerPowerUps(assets, screen, dialog);
        // Offer handles the buttons it finds in the row at this moment, so it has to follow the
        // adding of the power-ups.
        match.PowerUps.Offer(screen.PowerUpRow);

        var (status, dots) = (Theme.Outlined("در انتظار حریف", size: 56), ThinkingDots.Build());
        var waiting = screen.Add(Row(30, status, dots).At(0, -790).Appearing().Inactive());
        dialog.Listen(dialog.OnTurnOver, () => waiting.SetActive(true));
        // On a time-out the dialog raises OnTurnOver before this event, so the row is already
        // visible when its text changes.
        dialog.Listen(signals.QuestionTimeOutEvent, () => Conclude("وقت تمام شد!"));
        dialog.Listen(match.QuestionResult, result =>
        {
            // Without an answer from the player the text stays as it is, for instance the time-out
            // message.
            if (result!.YourAnswer is not null)
                Conclude(result.YourAnswer.Id == result.CorrectAnswer.Id ? "آفرین! درست بود" : "درست نبود");
        });

        screen.Faded(0).FadeTo(1, 0.25f);
        return dialog;

        void Conclude(string text)
        {
            status.Text = text;
            dots.SetActive(false);
        }
    }

    private static Element Avatar(BoundViews views, PvpPlayerDtoVariable who, Tone tone)
    {
        var avatar = views.Avatar(92);
        return new Image(new Capsule(tone, 108)).Sized(108).Holding(avatar).Appearing()
            .Also(new PvpPlayerDtoPresenter(who) { AvatarPresenter = avatar });
    }
}
