/*
 * Starts the game from parsed command-line options. The folder, log, platform, window and runtime
 * are built in that order, and DesktopHost gets them with a callback that launches the game. Being
 * using variables, they are disposed in reverse, so the log still takes entries while the runtime
 * and server shut down.
 */
using Trivo.Desktop;
using Trivo.Game.Core;
using Trivo.Game.Wiring;

return CommandLine.Run(args, options =>
{
    using var folder = DataFolder.Claim(options.PlayerDirectory);
    WarmUp.Compiler(folder);
    using var log = new LogFile(folder.LogPath);
    AppDomain.CurrentDomain.UnhandledException += (_, crash) => log.Write(new LogEntry(LogSeverity.Exception, $"{crash.ExceptionObject}"));

    using var server = options.Remote is null ? new EmbeddedServer(Path.Combine(folder.Root, "server"), log) : null;
    using var platform = new DesktopPlatform(log) { NeedsNetwork = options.Remote is { IsLoopback: false } };
    using var window = new GameWindow(options.Renderer, log);
    using var runtime = new Runtime(new RuntimeOptions(platform, folder.Root, log.Write)
    {
        Version = typeof(DesktopHost).Assembly.GetName().Version!.ToString(3),
        BundleId = TrivoGame.BundleId,
    });

    DesktopHost.Run(runtime, window, platform, TrivoGame.ShowBackdrop, launch: () =>
    {
        folder.Open(() => runtime.Device);
        WarmUp.PicturesAndText();
        // Null when a router or server was given; SettingsFor then takes the address from the
        // options.
        var routerUrl = server?.Start();
        // The last run's support address names a port that this run's server does not have.
        if (server is not null)
            runtime.Device.SaveData.Delete(PrefKeys.SupportUrl);
        TrivoGame.Launch(options.SettingsFor(routerUrl) with { BuiltInServer = server });
    });
});
