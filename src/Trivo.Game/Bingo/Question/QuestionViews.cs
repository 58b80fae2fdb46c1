/*
 * Builds the question screen and everything on it. Screen lays out the parts both modes share,
 * AddAnswerPowerUps fills in the three common power-ups, and Bingo joins them with the bingo
 * dialog, its two further power-ups and its toasts. The order matters: the dialog needs a finished
 * screen, and the power-ups need the dialog whose methods they call. The answer buttons and the
 * dialog meet only in the PlayerAnswered event of the QuestionAssets given to both.
 */
using Bindings.Presenters;
using GamePlay.BingoGamePlay;
using GamePlay.BingoGamePlay.PowerUp.NewPowerUps;
using Trivo.Game.Wiring;

namespace GamePlay.Question;

public static class QuestionViews
{
    /// <summary>
    /// Two of these with a gap of 40 make 980, the width of the question card.
    /// </summary>
    private static readonly Vector2 AnswerSize = new(470, 235);

    private static readonly Gradient TimeLeft = new(Tone.Red.Bottom, Tone.Gold.Bottom, Tone.Green.Top, Tone.Green.Top);

    public static BingoQuestionDialog Bingo(SharedAssets assets, BingoAssets bingo, AnswerAndNextRoundLoader loader)
    {
        var screen = Screen(assets, bingo.Question);
        var dialog = screen.With(
            new BingoQuestionDialog(screen, bingo.Question, loader, assets.Server.Bingo, assets.Play.Game, assets.Play.Round, bingo.Halt));
        AddAnswerPowerUps(assets, screen, dialog);
        AddPowerUp(PowerUpTypeDto.IncreaseTime, dialog.AddTime);
        AddPowerUp(PowerUpTypeDto.SkipQuestion, dialog.ChangeQuestion);
        // A restored power-up does not pass through the selected variable, so its message needs a
        // listener of its own.
        dialog.Listen(dialog.OnShownAgain, type => SayWhatIsOn(assets, type));
        // Lateness has two forms: the clock ran out here, or the server turned down an answer that
        // was sent.
        return dialog.Also(
            new ExecuteOnEvent(bingo.Question.QuestionTimeOutEvent, () => assets.Ui.Toast.Raise(("وقت تمام شد!", 1))),
            new ExecuteOnEvent(bingo.Question.AnswerRejectedByServer, () => assets.Ui.Toast.Raise(("جوابت دیر رسید!", 2))));

        void AddPowerUp(PowerUpTypeDto type, Action use)
        {
            // Each of these power-ups has its own variable, so any value set on it can mean only
            // this use. The three answer power-ups share one instead.
            var selected = new PowerUpTypeDtoVariable();
            dialog.Listen(selected, _ => use());
            screen.PowerUpRow.Add(PowerUpViews.ForQuestion(assets, type, selected));
        }
    }

    /// <summary>The whole screen, on a sky of its own, with its row of power-ups still empty.</summary>
    /// <param name="isUnderHeader">Leaves room for a header that stays in sight, as the match's does.</param>
    public static QuestionScreen Screen(SharedAssets assets, QuestionAssets question, bool isUnderHeader = false)
    {
        // Under a header the card is 124 shorter and the parts move down by 56, the power-ups by
        // half of that.
        var (cardHeight, drop) = isUnderHeader ? (450, 56) : (574, 0);
        var category = CategoryRibbon(assets.Player.Categories).On(Anchor.Top, 0, -6);
        var stars = CardViews.Stars(68).At(Anchor.Top, 0, -90);
        var text = Theme.Question().Fill(50, 170, 50, 50);
        // Adding half the height fixes the lower edge at 125 less the drop. A height of 574 puts
        // the centre at 412 and the edges at 125 and 699; 450 with a drop of 56 gives 294, 69 and
        // 519.
        var card = Theme.Slab(Tone.Cream, 64).Sized(980, cardHeight).At(0, 125 - drop + cardHeight / 2f).Holding(stars, text, category);

        var grid = Grid(2, AnswerSize, new Vector2(40, 46)).At(0, -308 - drop);
        // The box gets a function and not a button, because it builds a new one for each answer of
        // each question.
        var answers = grid.With(new AnswerBox(() => Answer(question.PlayerAnswered), assets.Ui.PlaySfx));
        var timer = TimerBar().At(0, 55 - drop);
        var powerUps = Row(32).At(0, -775 - drop / 2f);

        var root = Group(Theme.Backdrop().Blocking(), card, timer, answers, powerUps).Fill();
        var presenter = root.With(new QuestionPresenter(category, stars, text, answers));
        return root.With(new QuestionScreen(root.With(new QuestionDialogAnimation()), presenter, answers, grid, timer, powerUps));
    }

    /// <summary>Adds the bomb, the two answers and the crowd, which both modes have.</summary>
    public static void AddAnswerPowerUps(SharedAssets assets, QuestionScreen screen, QuestionDialogWithPowerUps dialog)
    {
        // One variable for all three lets a single handler hear any choice and shut the whole
        // group.
        var selected = new PowerUpTypeDtoVariable();
        PowerUpTypeDto[] types = [PowerUpTypeDto.DecreaseOption, PowerUpTypeDto.ChooseTwoAnswers, PowerUpTypeDto.ShowPercentages];
        QuestionDialogPowerUp[] buttons = [.. types.Select(type => PowerUpViews.ForQuestion(assets, type, selected))];
        screen.PowerUpRow.Holding(buttons);
        screen.With(new QuestionDialogPowerUpHandler(dialog, selected, buttons));
        screen.Listen(selected, type => SayWhatIsOn(assets, type));
    }

    public static Timer TimerBar(float width = 900, float height = 50)
    {
        // The fill is inset by 7 on each side, hence 14 off the height: a bar of 50 holds a
        // capsule of 36.
        var fill = new Image(new Capsule(Tone.Cream, height - 14)).Fill(7);
        return new Image(new Box(Theme.Ink, height / 2)).Sized(width, height).Holding(fill).With(new Timer(fill, TimeLeft));
    }

    /// <summary>Only the two answers change nothing in sight, so they are told.</summary>
    private static void SayWhatIsOn(SharedAssets assets, PowerUpTypeDto? type)
    {
        if (type == PowerUpTypeDto.ChooseTwoAnswers)
            assets.Ui.Toast.Raise(("دو گزینه را انتخاب کن", 1));
    }

    private static CategoryPresenter CategoryRibbon(CategoryList categories)
    {
        // The icon of 64, the gap of 18 and a name of at most 290 make 372, which fits the plate
        // of 440 with 34 to spare at each end.
        var (name, icon) = (Theme.Outlined("").NoWiderThan(290), Theme.Icon(null, 64));
        var plate = Theme.Slab(Tone.Teal).Sized(440, 126).Holding(Row(18, icon, name).At(0, 6));
        return plate.With(new CategoryPresenter(categories, plate, name, icon));
    }

    private static AnswerButton Answer(LongEvent playerAnswered)
    {
        var text = Theme.Body().InSize(56).Wrapping().Fill(26, 22, 26, 30);
        var plate = Theme.Slab(Tone.Cream, 52).Fill().Holding(text);
        // Reaches 12 beyond the plate on each side and lies under it, so only a rim is seen. Its
        // radius of 64 is the plate's 52 plus those 12. It stays inactive until the answer is
        // picked.
        var outline = new Image(new Box(Tone.Gold.Top, 64)).Fill(-12).Inactive();
        var percent = Theme.Number(size: 36).Latin();
        var badge = new Image(new Box(Tone.Dim.Lip, 30, Theme.Mist, 3)).Sized(128, 60).On(Anchor.TopLeft, 90, -4).Holding(percent);
        // The negative gap makes the avatars overlap by 14 when both players pick the same answer.
        var avatars = Row(-14).At(Anchor.TopRight, -10, 36);

        // Made before its contents, because the press animation inside it has to listen to it.
        var button = new Button();
        var body = Group(outline, plate, badge.Appearing().Inactive(), avatars).Fill().Also(new AnswerButtonAnimation(button));
        return button.Holding(Group(body).Fill().Appearing()).Also(new PlayAudioOnClick(Theme.SfxEvent, Sounds.Click, button))
            .With(new AnswerButton(button, plate, text, outline, badge, percent, avatars.Node, playerAnswered));
    }
}
