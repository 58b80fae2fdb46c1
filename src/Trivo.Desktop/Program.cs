using Trivo.Desktop;
using Trivo.Game.Wiring;

return CommandLine.Run(args, options =>
{
    using var folder = DataFolder.Claim(options.DataDirectory);
    using var log = new LogFile(folder.LogPath);
    AppDomain.CurrentDomain.UnhandledException += (_, crash) => log.Write(new LogEntry(LogSeverity.Exception, $"{crash.ExceptionObject}"));

    using var platform = new DesktopPlatform(log);
    using var window = new GameWindow(options.Renderer, log);
    using var runtime = new Runtime(new RuntimeOptions(platform, folder.Root, log.Write)
    {
        Version = typeof(DesktopHost).Assembly.GetName().Version!.ToString(3),
        BundleId = TrivoGame.BundleId,
    });
    using (runtime.Enter())
        TrivoGame.Launch(new GameSettings());
    DesktopHost.Run(runtime, window, platform);
});
