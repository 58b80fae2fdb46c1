using System.ComponentModel;
using System.Diagnostics;
using System.Net.NetworkInformation;
using System.Runtime.InteropServices;

namespace Trivo.Desktop;

/// <summary>The desktop's clipboard, browser, notifications and network, and its ways of asking a program to end.</summary>
internal sealed class DesktopPlatform : IPlatform, IDisposable
{
    private readonly LogFile log;
    private readonly PosixSignalRegistration[] signals;
    private volatile bool isQuitting;

    public DesktopPlatform(LogFile log)
    {
        this.log = log;
        signals = [QuitOn(PosixSignal.SIGINT), QuitOn(PosixSignal.SIGTERM), QuitOn(PosixSignal.SIGHUP)];
    }

    /// <summary>False when the server is on this machine: the game is then online even without a network.</summary>
    public bool NeedsNetwork { get; init; } = true;

    public bool IsOnline => !NeedsNetwork || NetworkInterface.GetIsNetworkAvailable();

    public bool IsQuitting => isQuitting;

    public string Clipboard
    {
        get => SDL_GetClipboardText() ?? "";
        set => SDL_SetClipboardText(value);
    }

    public bool Open(Uri address)
    {
        if (SDL_OpenURL(address.AbsoluteUri))
            return true;
        log.Warning($"A {address.Scheme} link could not be opened.");
        return false;
    }

    public void Notify(Notification notification)
    {
        static string Icon(string name) => AssetFiles.PathOf($"pictures/notifications/{name}.svg");
        try
        {
            string[] icons = [$"--icon={Icon(notification.SmallIcon)}", $"--hint=string:image-path:{Icon(notification.LargeIcon)}"];
            Process.Start("notify-send", ["--app-name=Trivo", .. icons, "--", notification.Title, notification.Text]).Dispose();
        }
        catch (Win32Exception)
        {
            log.Info("This desktop shows no notifications.");
        }
    }

    public void Quit() => isQuitting = true;

    public void Dispose() => Array.ForEach(signals, signal => signal.Dispose());

    private PosixSignalRegistration QuitOn(PosixSignal signal) => PosixSignalRegistration.Create(signal, context =>
    {
        // A second signal is let through, to end a game that no longer turns its loop.
        context.Cancel = !isQuitting;
        Quit();
    });
}
