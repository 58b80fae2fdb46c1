/*
 * Builds the alternatives that share one 920 by 150 strip and exposes them for others to switch.
 * LeaderboardDataLoader shows play, resume, a notice or the waiting pair, while LeaderboardDialog
 * shows the claim button and sets the prices and the countdown. The pieces overlap, so showing one
 * means hiding the rest; only the waiting button and its countdown are placed to stand together.
 */
namespace Trivo.Game.Menu;

/// <summary>What can stand under a leaderboard. All of it starts hidden, since the reply decides which one shows.</summary>
public sealed class LeaderboardFooter
{
    public LeaderboardFooter(BoundViews views)
    {
        (TournamentEntryFee, TournamentEntryFeeFreePlayTime) = (views.Price(210, 84), views.Price(210, 84));
        // Needs the Cost made just above, which becomes part of the button's face.
        PlayGame = PlayButton(TournamentEntryFee);
        // Replaces the usual width of 640 to make room for the countdown. That one covers -460 to
        // -100 and this button -70 to 450, which leaves 30 between them.
        PlayGameWaitingForFreeTime = PlayButton(TournamentEntryFeeFreePlayTime).Sized(520, 150).At(190, 0);

        var time = Theme.Heading().ReversedGroups().Sized(330, 70);
        FreePlayCountdown = Theme.Well().Sized(360, 146).At(-280, 0)
            .Holding(Theme.Caption("تا بازی رایگان").At(0, 38), time.At(0, -24)).Inactive();
        // Attached to the root below and not to the countdown panel, which starts inactive.
        NextFreeTimeText = new TimerText(time, TimerType.Digital);
        Root = Group(
            PlayGame, PlayGameWaitingForFreeTime, FreePlayCountdown, ResumeGameButton, ClaimButton, HasNotStarted, TournamentFinished)
            .Sized(920, 150).Also(NextFreeTimeText);
    }

    public Node Root { get; }
    public Button PlayGame { get; }
    public Cost TournamentEntryFee { get; }
    public Button PlayGameWaitingForFreeTime { get; }
    public Cost TournamentEntryFeeFreePlayTime { get; }
    public Element FreePlayCountdown { get; }
    public TimerText NextFreeTimeText { get; }
    /// <summary>
    /// Property initialisers run before the constructor's body, so this button and the ones below
    /// exist by the time Root gathers them.
    /// </summary>
    public Button ResumeGameButton { get; } = Hidden(Theme.Button("ادامه بازی", Tone.Green));
    public Button ClaimButton { get; } = Hidden(Theme.Button("دریافت جایزه", Tone.Green));
    public Element HasNotStarted { get; } = Notice(Art.Hourglass, "هنوز شروع نشده");
    public Element TournamentFinished { get; } = Notice(Art.Cup, "این تورنمنت تمام شده");

    private static Button PlayButton(Cost fee) =>
        Hidden(Theme.Button(Tone.Green, Row(30, Theme.Outlined("بازی", Tone.Green, 66), fee)).Named("Play"));

    private static Element Notice(Sprite picture, string text) =>
        Hidden(Theme.Well().Holding(Row(20, Theme.Icon(picture, 96), Theme.Heading(text).InSize(46))));

    /// <summary>
    /// Returns the element's own type, so a Button stays a Button for those who listen to its
    /// clicks.
    /// </summary>
    private static T Hidden<T>(T element) where T : Element => element.Sized(640, 150).Appearing().Inactive();
}
