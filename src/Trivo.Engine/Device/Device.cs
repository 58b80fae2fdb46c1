using Trivo.Engine.Audio;
using Trivo.Engine.Storage;

namespace Trivo.Engine.Devices;

/// <summary>The device that the current runtime runs on.</summary>
public static class Device
{
    /// <summary>Addresses come from servers and pages, so nothing that could start a program or open a file is among these.</summary>
    private static readonly string[] OpenableSchemes = ["https", "http", "bazaar", "myket"];

    public static DeviceState State => Runtime.Current.Device;

    public static string Version => Options.Version;

    public static string BundleId => Options.BundleId;

    public static string Id => State.Id;

    public static string DataDirectory => Options.DataDirectory;

    public static KeyValueStore SaveData => State.SaveData;

    public static KeyValueStore Preferences => State.Preferences;

    public static Mixer Mixer => State.Mixer;

    public static NotificationCenter Notifications => Runtime.Slot<NotificationCenter>();

    public static bool IsOnline => Options.Platform.IsOnline;

    /// <summary>True when the window gains the focus, false when it loses it.</summary>
    public static ISignal<bool> FocusChanged => State.FocusChanged;

    /// <summary>True when the window is minimised, false when it is back.</summary>
    public static ISignal<bool> PauseChanged => State.PauseChanged;

    public static string Clipboard
    {
        get => Options.Platform.Clipboard;
        set => Options.Platform.Clipboard = value;
    }

    private static RuntimeOptions Options => Runtime.Current.Options;

    /// <summary>Raised when a link could not be opened, so that the player can be told.</summary>
    public static ISignal LinkNotOpened => State.LinkNotOpened;

    /// <summary>Opens a web or store link outside the game, and refuses anything else.</summary>
    public static void OpenUrl(string? address)
    {
        if (Uri.TryCreate(address, UriKind.Absolute, out var uri) && OpenableSchemes.Contains(uri.Scheme))
        {
            if (Options.Platform.Open(uri))
                return;
        }
        else
        {
            Log.Warning("Refused to open an address that is not a web or store link.");
        }

        State.LinkNotOpened.Raise();
    }

    public static void Notify(Notification notification) => Options.Platform.Notify(notification);

    public static void Quit() => Options.Platform.Quit();

    /// <summary>For hosts: the window gained or lost the focus.</summary>
    public static void ReportFocus(this Runtime runtime, bool hasFocus)
    {
        using var scope = runtime.Enter();
        runtime.Device.HasFocus = hasFocus;
        runtime.Guard(hasFocus, runtime.Device.FocusChanged.Raise);
    }

    /// <summary>For hosts: the window was minimised or restored.</summary>
    public static void ReportPause(this Runtime runtime, bool isPaused)
    {
        using var scope = runtime.Enter();
        runtime.Guard(isPaused, runtime.Device.PauseChanged.Raise);
    }
}
