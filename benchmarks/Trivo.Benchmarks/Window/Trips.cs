/*
 * Makes the same trips twice: first headless, which yields the managed memory, the count of
 * surviving scenes and the positions of the play and exit buttons, then in the real window, which
 * is clicked at those positions. Each printed row joins the two by trip number. Waits on the real
 * game read its log forwards only, so they must stand in the order in which the game logs.
 */
using System.Numerics;
using System.Runtime.CompilerServices;
using Trivo.Engine.Widgets;
using Trivo.Game.Menu;
using Trivo.Game.Ui;

namespace Trivo.Benchmarks;

/// <summary>Memory over many trips from the menu into a game and back.</summary>
internal static class Trips
{
    /// <summary>
    /// Rows are printed for trip 1 and then each tenth, so 60 trips give seven rows.
    /// </summary>
    private const int Count = 60, Every = 10;

    public static void Print()
    {
        var (play, exit) = Rehearse(out var headless);
        using var display = new Display();
        using var player = new SavedPlayer();
        using var game = new RunningGame(display, player.Directory);
        void After(double seconds, Action act)
        {
            Thread.Sleep(TimeSpan.FromSeconds(seconds));
            act();
        }

        Console.WriteLine("Resident and peak: the real window. The rest: the same trips headless, after a full collection.");
        Console.WriteLine($"{"trips",8}{"resident MB",13}{"peak MB",9}{"managed MB",12}{"old scenes kept",17}");
        game.Shows(Scene.MainMenu);
        After(3, () => game.Click(default));
        for (var trip = 1; trip <= Count; trip++)
        {
            // The game's leaderboard is open again after each return.
            game.Logs("Tournament/GetLeaderboard");
            game.Repeat(() => game.Click(play), until: "Route: BingoGame/");
            game.Shows(Scene.GamePlay);
            // Back and the exit click are repeated as a pair, with half a second between them for
            // the exit button to appear.
            After(2, () => game.Repeat(() => { game.Back(); After(0.5, () => game.Click(exit)); }, until: "Route: Home/GetData"));
            game.Shows(Scene.MainMenu);
            var (managed, scenes) = headless[trip - 1];
            if (trip == 1 || trip % Every == 0)
                Console.WriteLine($"{trip,8}{game.ResidentMegabytes,13:F0}{game.PeakMegabytes,9:F0}{managed,12:F2}{scenes,17}");
        }
    }

    /// <summary>Makes the trips without a window, which also shows where the buttons are.</summary>
    private static (Vector2 Play, Vector2 Exit) Rehearse(out (double Megabytes, int Scenes)[] kept)
    {
        using var player = Player.InMenu();
        Vector2 play = default, exit = default;
        kept = new (double, int)[Count];
        // Weak references, so that the list itself keeps no scene alive. Two are added per trip,
        // so up to 120 could be counted at the end.
        List<WeakReference> left = [];
        player.OpenLeaderboard(BingoVerbs.FreeTournament);
        for (var trip = 0; trip < Count; trip++)
        {
            player.Sees<LeaderboardDialog>();
            play = player.PlayButton.Node.WorldPosition;
            player.Shot("menu");
            left.Add(SceneOf(player));
            player.PressPlay();
            player.Reaches(Scene.GamePlay);
            player.AwaitMove();
            player.Back();
            player.Wait(1);
            player.Shot("game");
            exit = player.Sees<Label>(label => label.Text == "خروج").Node.WorldPosition;
            left.Add(SceneOf(player));
            player.Tap("خروج");
            player.Reaches(Scene.MainMenu);
            // The menu now showing joins the list only on the next trip, so it is not counted
            // here.
            kept[trip] = (GC.GetTotalMemory(forceFullCollection: true) / 1e6, left.Count(scene => scene.IsAlive));
        }

        return (play, exit);
    }

    /// <summary>
    /// Kept out of line so that no strong reference to the scene lingers in the caller's frame and
    /// survives the collection.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static WeakReference SceneOf(Player player) => new(player.Host.Runtime.Stage.Scene);
}
