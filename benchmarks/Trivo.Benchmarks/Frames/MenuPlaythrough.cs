using System.Numerics;
using System.Text.Json.Nodes;
using Trivo.Engine.Widgets;
using Trivo.Game.Menu;

namespace Trivo.Benchmarks;

/// <summary>The menu's pages and a long leaderboard, each left alone and then dragged to and fro.</summary>
internal sealed class MenuPlaythrough : IPlaythrough
{
    private const int LeaderboardRows = 100, RestingSeconds = 12, Drags = 24;

    private readonly Page home = new("home", "swiping"), tournaments = new("tournaments"), shop = new("shop");
    private readonly Page leaderboard = new($"leaderboard of {LeaderboardRows}");
    private readonly Row lastHour = new("ticking countdowns", isAtRest: true);
    private Row? showing;

    public IEnumerable<Row> Rows =>
        new[] { home, tournaments, shop, leaderboard }.SelectMany(page => new[] { page.Resting, page.Moving }).Append(lastHour);

    public void Play(Timekeeper timekeeper)
    {
        using var player = Player.InMenu();
        player.FrameRunner = timekeeper.Runner(() => showing);
        Visit(player, home, () => new Vector2(600, 0));
        player.Tap("تورنمنت‌ها");
        VisitList(player, tournaments);
        player.Tap("فروشگاه");
        VisitList(player, shop);

        player.Tap("خانه");
        player.Wait(1);
        player.Line.Tamper("Tournament/GetLeaderboard", Lengthen);
        player.OpenLeaderboard(BingoVerbs.FreeTournament);
        player.WaitUntil(() => player.All<LeaderboardItem>().Count() == LeaderboardRows);
        VisitList(player, leaderboard);

        // The dearest rest there is: in the tournaments' last hour, every banner's text changes every second.
        var end = player.Assets.Play.SelectedTournament.Value.FinishDate;
        player.CloseTopDialog();
        player.Tap("تورنمنت‌ها");
        player.Table.Skip(end - player.Table.Clock.GetUtcNow() - TimeSpan.FromMinutes(30));
        Rest(player, lastHour);
    }

    /// <summary>The local server sends only the top of a board, so its rows are repeated.</summary>
    private static void Lengthen(JsonNode reply)
    {
        var sent = reply["Scores"]!.AsArray();
        reply["Scores"] = new JsonArray([.. Enumerable.Range(1, LeaderboardRows).Select(rank =>
        {
            var row = sent[rank % sent.Count]!.DeepClone();
            (row["Rank"], row["Score"]) = (rank, 9000 - 83 * rank);
            return row;
        })]);
    }

    private void VisitList(Player player, Page page)
    {
        var direction = 1;
        Visit(player, page, () =>
        {
            var list = player.Host.Runtime.Input.HitTest(default)!.GetInParents<ScrollView>()!;
            direction = list.Offset <= 0 ? 1 : list.Offset >= list.Range ? -1 : direction;
            // No further than the list goes: against its end it would stand still, and cost nothing.
            return new Vector2(0, direction * Math.Clamp(direction > 0 ? list.Range - list.Offset : list.Offset, 60, 800));
        });
    }

    private void Rest(Player player, Row row)
    {
        player.Wait(3);
        showing = row;
        player.Wait(RestingSeconds);
        showing = null;
    }

    private void Visit(Player player, Page page, Func<Vector2> nextDrag)
    {
        Rest(player, page.Resting);
        showing = page.Moving;
        for (var i = 0; i < Drags; i++)
            player.Drag(Vector2.Zero, nextDrag(), frames: 20);
        showing = null;
        player.Wait(1);
    }

    private sealed class Page(string name, string movement = "scrolling")
    {
        public Row Resting { get; } = new(name, isAtRest: true);

        public Row Moving { get; } = new($"{name}, {movement}");
    }
}
