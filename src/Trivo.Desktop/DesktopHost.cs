namespace Trivo.Desktop;

/// <summary>The frame loop of the real window.</summary>
internal static class DesktopHost
{
    private const ulong Second = 1_000_000_000;

    /// <param name="greet">Puts on the stage what is shown during the launch.</param>
    public static void Run(Runtime runtime, GameWindow window, DesktopPlatform platform, Action greet, Action launch)
    {
        using var scope = runtime.Enter();
        using var renderer = new Renderer(runtime);
        greet();
        window.Show(renderer, runtime.Stage.Surround);
        Log.Info("The first frame is on the screen.");
        launch();

        using var input = new WindowInput(runtime, window);
        var shownScene = -1;
        void Frame()
        {
            input.Pump();
            runtime.Step();
            input.FollowGame();
            window.KeepAwake(runtime.Device.NeverSleep);
            window.Show(renderer, runtime.Stage.Surround);
            if (shownScene != runtime.Stage.SceneIndex)
                Log.Info($"Scene {shownScene = runtime.Stage.SceneIndex} is on the screen.");
        }

        // Neither the sound nor the icon is worth keeping the loading screen waiting for.
        Frame();
        Picture.PreloadAssets();
        using var sound = new SoundDevice(runtime.Device.Mixer, runtime.Options.Log);
        window.SetIcon(Picture.Asset("mascot/owl"));

        for (var due = SDL_GetTicksNS(); !platform.IsQuitting; due = WaitForNextFrame(due, runtime.Device.TargetFrameRate))
            Frame();

        // Closing is how a desktop game goes to the background: what is done on losing the focus is done now.
        if (runtime.Device.HasFocus)
            runtime.ReportFocus(false);
        Log.Info("Quitting.");
    }

    /// <summary>Sleeps to a fixed beat, so that oversleeping does not add up; after a slow frame the beat starts anew.</summary>
    private static ulong WaitForNextFrame(ulong lastDue, int framesPerSecond)
    {
        var (due, now) = (lastDue + Second / (ulong)(framesPerSecond > 0 ? framesPerSecond : 60), SDL_GetTicksNS());
        if (due <= now)
            return now;
        SDL_DelayNS(due - now);
        return due;
    }
}
