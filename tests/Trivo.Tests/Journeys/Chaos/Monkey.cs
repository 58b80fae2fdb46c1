/*
 * Plays the game at random through the player's own input. Each call of Act makes one move: it
 * taps a control drawn by weight, taps or drags at arbitrary points, turns the wheel, goes back,
 * types, or takes the focus away for a moment. The counts of past presses lower a control's
 * weight, and Goal raises that of whatever leads into and through a tournament. A move is noted in
 * the diary before it is made, so a move that fails is still on record.
 */
using System.Numerics;
using GamePlay.BingoGamePlay;
using GamePlay.Question;
using Trivo.Engine.Devices;
using Trivo.Engine.Scenes;
using Trivo.Engine.Widgets;
using Trivo.Game.Menu;

namespace Trivo.Tests.Journeys.Chaos;

/// <summary>Hands without a plan. They prefer what they have seldom pressed, and so get nearly everywhere.</summary>
/// <param name="touching">Told of every point before a finger comes down on it.</param>
internal sealed class Monkey(Player player, Random random, Diary diary, Action<Vector2> touching)
{
    /// <summary>Good as a name and as a password, so that forms do get through.</summary>
    private const string Word = "trivo1234";

    /// <summary>
    /// Markup, a format placeholder, control characters and a text of 300 letters, for a quarter of
    /// what is typed.
    /// </summary>
    private static readonly string[] Texts = ["سارا", " ", "<b>{0}</b>&%", "😀\u200f\u0301", "a\nb\t\0", "1001", new('ش', 300)];
    private static readonly string[] WaysIn = ["Play", "ادامه بازی", MatchVerbs.Ready], WaysOut = ["خروج", "انصراف", "شروع دوباره"];

    /// <summary>
    /// Keyed by NameOf, so controls of the same name share a count. It outlives a restart of the
    /// game.
    /// </summary>
    private readonly Dictionary<string, int> presses = [];

    /// <summary>A tournament that the hands are drawn to, and slow to leave. Without one, hardly a game would come to its end.</summary>
    public string? Goal { get; set; }

    public void Act()
    {
        if (player.Host.Runtime.Input.IsTyping && random.Rolls(0.85))
        {
            Type();
            return;
        }

        // The bounds are cumulative: 72 in 100 moves tap a control, 8 tap anywhere, 7 drag, 3 turn
        // the wheel. With a goal, 70% of the 7 that would go back tap a control instead.
        Action act = random.Next(100) switch
        {
            < 72 => TapControl,
            < 80 => () => Tap(AnyPoint(), "anywhere"),
            < 87 => Drag,
            < 90 => Wheel,
            < 97 => Goal is null || random.Rolls(0.3) ? Back : TapControl,
            < 99 => Type,
            _ => LookAway,
        };
        act();
    }

    private static string NameOf(Node node) =>
        $"{node.Parent?.Name}/{node.Name} {node.GetInSubtree<Label>().FirstOrDefault()?.Text}".TrimEnd();

    /// <summary>
    /// The stage has its origin in the middle: a width of 1000 gives an x from -500 up to 500.
    /// </summary>
    private Vector2 AnyPoint() => new((random.NextSingle() - 0.5f) * Stage.Width, (random.NextSingle() - 0.5f) * Stage.Height);

    /// <summary>
    /// The first rule that fits decides. A right answer weighs ten times a wrong one, and the
    /// goal's banner a thousand times another, while an open question card weighs 1 however often
    /// it was pressed.
    /// </summary>
    private double Appeal(Component control)
    {
        if (control.Node.GetInParents<AnswerButton>() is { } answer)
            return player.Probe.IsARightAnswer(answer.Text) ? 3 : 0.3;
        if (Goal is not null && control.Node.GetInParents<TournamentBanner>() is { } banner)
            return banner.Tournament.AddressableKey == Goal ? 50 : 0.05;
        if (Goal is not null && control.Node.GetInParents<QuestionCard>() is { IsAnswered: false })
            return 1;
        var name = NameOf(control.Node);
        if (Goal is not null && name.Contains("NextBanner"))
            return 5;
        // A control weighs 1.1 before its first press, 0.6 after one and 0.2 after nine. The 0.1
        // keeps it from dying out.
        return WaysIn.Any(name.Contains) ? 2 : 0.1 + 1.0 / (1 + presses.GetValueOrDefault(name));
    }

    private void TapControl()
    {
        var controls = player.Visible<Button>().Where(button => button.CanBePressed).Concat<Component>(player.Visible<TextField>());
        // A control that cannot be tapped, though drawn first, passes its turn to the next.
        if (random.ByWeight(controls, Appeal).FirstOrDefault(player.CanTap) is not { } control)
            return;
        var name = NameOf(control.Node);
        // The wait is not counted as a press, so the way out keeps its weight.
        if (Goal is not null && WaysOut.Any(name.Contains) && random.Rolls(0.95))
        {
            player.Wait(random.Between(0, 4));
            return;
        }

        presses[name] = presses.GetValueOrDefault(name) + 1;
        Tap(player.SpotOn(control)!.Value, name);
    }

    private void Tap(Vector2 point, string name)
    {
        // A second tap lands on whatever the first one brought up, so touching is told again.
        for (var taps = random.Rolls(0.12) ? 2 : 1; taps > 0; taps--)
        {
            diary.Note("tap", $"{name} {point:F0}");
            touching(point);
            player.TapAt(point);
        }
    }

    private void Drag()
    {
        var (from, to) = (AnyPoint(), AnyPoint());
        diary.Note("drag", $"{from:F0} to {to:F0}");
        touching(from);
        player.Drag(from, to, frames: random.Next(1, 10));
    }

    private void Wheel()
    {
        var (point, notches) = (AnyPoint(), random.Next(-9, 10));
        diary.Note("wheel", $"{notches} at {point:F0}");
        player.Host.Runtime.Input.Wheel(point, notches);
        player.Table.Step();
    }

    private void Back()
    {
        diary.Note("back");
        player.Press(Key.Back);
    }

    private void Type()
    {
        // Tab and Enter are in the list twice, and so come up twice as often as any other key.
        var (text, key) = (random.Rolls(0.75) ? Word : random.OneOf(Texts), random.OneOf([Key.Tab, Key.Enter, .. Enum.GetValues<Key>()]));
        diary.Note("type", $"{Uri.EscapeDataString(text[..Math.Min(text.Length, 12)])} and {key}");
        player.Host.Runtime.Input.Type(text);
        player.Press(key);
    }

    private void LookAway()
    {
        diary.Note("look away");
        // Away first, then back, so that the game is left in focus and running.
        foreach (var isAway in new[] { true, false })
        {
            player.Host.Runtime.ReportFocus(!isAway);
            player.Host.Runtime.ReportPause(isAway);
            player.Table.Step();
        }
    }
}
