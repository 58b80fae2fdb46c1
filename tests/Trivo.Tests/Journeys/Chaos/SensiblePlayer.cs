using GamePlay.BingoGamePlay;
using GamePlay.Question;
using Trivo.Engine.Devices;
using Trivo.Engine.Scenes;
using Trivo.Engine.Widgets;
using Trivo.Game.Menu;
using Trivo.Game.Startup;
using Trivo.Game.Ui;
using Velnora.CurrencyAnimation;
using VelnoraSDK;

namespace Trivo.Tests.Journeys.Chaos;

/// <summary>Wants to get back to the menu, and uses only what the screen offers.</summary>
internal sealed class SensiblePlayer(Player player, Diary diary, Action restart)
{
    /// <summary>Longer than a match, or a game, in which every clock runs out.</summary>
    private const double Patience = 400;

    private static readonly string[] WaysOn =
    [
        "تلاش مجدد", "می‌پذیرم", "فهمیدم", "بعدی", "دریافت", "دریافت جایزه", "بازگشت به خانه", "ادامه", "بعداً", "متوجه شدم",
        "باشه", "بستن", "خیر", MatchVerbs.Ready, "انصراف",
    ];

    /// <summary>In the menu, connected, with nothing open, awaited or still to be handed out.</summary>
    public bool IsAtRest =>
        player is { Scene: Scene.MainMenu, IsCurtainDown: false, Assets: var assets }
        && assets is { Ui.Dialogs.IsShowingAnyDialog: false, Server.Socket.HasMissedNews: false }
        && assets.Server.Socket.Connection is { IsConnected: true, WaitingRequestCount: 0 }
        && player.All<MenuStateMachine>().Single().CurrentState is FinishedMenuFlowState
        && !player.All<ResourceParticle>().Any()
        && player.All<UpdateResourceValue>().Any(player.CanTap);

    /// <summary>A bingo game on the way is either played to its end or left.</summary>
    public void GoHome(bool playsOn, Action beforeEachMove)
    {
        for (var end = player.Table.Now + Patience; !IsAtRest; player.Wait(0.7))
        {
            if (player.Table.Now > end)
                throw player.Failure($"There is no way on: {Patience} s of calm did not bring the player to a resting menu.");
            beforeEachMove();
            Move(playsOn);
        }
    }

    private void Move(bool playsOn)
    {
        var dialogs = player.Assets.Ui.Dialogs;
        if (!dialogs.IsIdle)
            return;

        // These are meant to be the end, and a player who knows better can only start again.
        var mustUpdate = player.All<UpdateDialog>().Any() && !player.CanTap("بعداً");
        if (mustUpdate || player.All<UserBlockedDialog>().Any() || player.Shows("اکانت جدید"))
        {
            restart();
            return;
        }

        var isLeaving = player.Scene == Scene.GamePlay && !playsOn;
        if (isLeaving && Tap(Reading("خروج")))
            return;

        // Back comes first: putting an error aside asks more of the game than starting over does.
        if (dialogs.IsShowingAnyDialog || isLeaving || player.All<WebViewPanel>().Any())
        {
            diary.Note("sensible", "back");
            player.Press(Key.Back);
        }

        if (dialogs.IsIdle && !Tap(WaysOn.SelectMany(Reading).Concat(Moves())) && WantsATap())
        {
            diary.Note("sensible", "tap");
            player.TapAt(default);
        }
    }

    private bool WantsATap() => player.All<ChestDialog>().Any() || player.All<TutorialPanel>().Any();

    private IEnumerable<Element> Reading(string text) => player.Visible<Label>().Where(label => label.Text == text);

    private IEnumerable<Element> Moves() =>
    [
        .. player.Visible<AnswerButton>().OrderBy(answer => !player.Probe.IsARightAnswer(answer.Text)),
        .. player.Visible<QuestionCard>().Where(card => !card.IsAnswered),
        .. player.All<TutorialPanel>().SelectMany(panel => panel.Node.GetInSubtree<Button>()),
    ];

    private bool Tap(IEnumerable<Element> wanted)
    {
        if (wanted.FirstOrDefault(player.CanTap) is not { } element)
            return false;
        diary.Note("sensible", (element as Label)?.Text ?? element.GetType().Name);
        player.TapAt(player.SpotOn(element)!.Value);
        return true;
    }
}
