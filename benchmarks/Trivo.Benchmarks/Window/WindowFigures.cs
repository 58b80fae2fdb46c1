/*
 * Prints two tables about the real program: the median times from launch to each stage of
 * starting, set against a bare window, and the processor share and memory of several screens at
 * rest. Each measurement launches a fresh game on a prepared data folder and follows its log to
 * know when a stage is reached.
 */
using System.Numerics;
using Trivo.Game.Ui;
using Trivo.Tests;
using static TrivoService.SharedClasses.DTO.Resource.ResourceItemDto;
using static TrivoService.SharedClasses.DTO.Resource.TransactionSourceItemDto;

namespace Trivo.Benchmarks;

/// <summary>How the real program, with its own server, starts and rests.</summary>
internal static class WindowFigures
{
    /// <summary>
    /// Odd, so that the sorted element at index 11 / 2 = 5 is the true median, with five on either
    /// side.
    /// </summary>
    private const int Starts = 11;

    public static void PrintStart()
    {
        using var display = new Display();
        using var player = new SavedPlayer();
        string[] names = ["bare SDL and Skia window", "first frame", "whole loading screen", "menu"];
        double[] Start()
        {
            // The bare program prints its moment as ticks, and subtracting dates ignores their
            // kind, so both must be in UTC.
            var before = DateTime.UtcNow;
            var bare = new DateTime(long.Parse(display.Run("dotnet", BuiltProgram.BareWindow))) - before;
            using var game = new RunningGame(display, player.Directory);
            // The order matches the names above, and also the log, which is read forwards only.
            return [bare.TotalMilliseconds, game.Logs("The first frame"), game.Shows(Scene.Loading), game.Shows(Scene.MainMenu)];
        }

        // The very first start downloads the packages, and reads everything from a cold disk.
        Start();
        // The list runs the starts once; left lazy, each median would launch them all again.
        var runs = Enumerable.Range(0, Starts).Select(_ => Start()).ToList();
        double Median(int column) => runs.Select(run => run[column]).Order().ElementAt(Starts / 2);
        Console.WriteLine($"{$"From the launch, {Starts} starts",-32}{"median ms",11}{"x bare",9}");
        foreach (var (column, name) in names.Index())
            Console.WriteLine($"{name,-32}{Median(column),11:F0}{Median(column) / Median(0),9:F2}");
    }

    public static void PrintRest()
    {
        using var display = new Display();
        void Print(string name, string dataDirectory, Scene scene, Action<RunningGame>? play = null)
        {
            using var game = new RunningGame(display, dataDirectory);
            game.Shows(scene);
            play?.Invoke(game);
            // The idle share is taken first and lasts some 18 seconds, so the memory is read after
            // that rest.
            Console.WriteLine($"{name,-32}{game.IdlePercent(),11:F1}{game.ResidentMegabytes,13:F0}");
        }

        using var plain = new SavedPlayer();
        using var withCrowns = new SavedPlayer((server, id) => server.Grant(id, Crown, 10));
        using var withChest = new SavedPlayer((server, id) => server.Grant(id, WoodenChest, 1));
        using var promoted = new SavedPlayer((server, id) => server.Owe(id, LevelUp, new() { [Coin] = 150, [Gem] = 5 }));
        using var newcomer = new TempFolder();
        Console.WriteLine($"{"At rest",-32}{"% of a core",11}{"resident MB",13}");
        Print("menu", plain.Directory, Scene.MainMenu);
        Print("menu, 1200 x 800", plain.Directory, Scene.MainMenu, game => game.Resize(1200, 800));
        Print("settings, 1200 x 800", plain.Directory, Scene.MainMenu, game =>
        {
            Thread.Sleep(TimeSpan.FromSeconds(3));
            // Clicked before resizing, since clicks assume two canvas units to a pixel: this point
            // lands on pixel (33, 52) of the window.
            game.Click(new Vector2(-475, 857));
            game.Resize(1200, 800);
        });
        Print("menu with a full crown chest", withCrowns.Directory, Scene.MainMenu);
        // Measured before the next run, which opens the chest of the same player.
        Print("closed chest", withChest.Directory, Scene.MainMenu);
        Print("open chest", withChest.Directory, Scene.MainMenu, game =>
        {
            Thread.Sleep(TimeSpan.FromSeconds(4));
            game.Click(default);
            game.Logs("Chest/Open");
        });
        Print("level-up", promoted.Directory, Scene.MainMenu);
        // An empty folder holds no token, so the game registers a new player and is measured
        // without waiting for the menu.
        Print("terms", newcomer["data"], Scene.Loading, game => game.Logs("Registered Successfully"));
    }
}
