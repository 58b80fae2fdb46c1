using Trivo.Engine.Audio;
using Trivo.Engine.Storage;

namespace Trivo.Engine.Devices;

/// <summary>A runtime's side of the device: the stores and the mixer, and what host and game tell each other.</summary>
public sealed class DeviceState
{
    internal DeviceState(RuntimeOptions options)
    {
        void Report(string problem) => options.Log(new LogEntry(LogSeverity.Warning, problem));

        PrivateFiles.CreateDirectory(options.DataDirectory);
        Id = DeviceIdFile.LoadOrCreate(Path.Combine(options.DataDirectory, "device-id"));
        SaveData = new KeyValueStore(Path.Combine(options.DataDirectory, "save.json"), Report);
        Preferences = new KeyValueStore(Path.Combine(options.DataDirectory, "preferences.json"), Report);
        Mixer = new Mixer(Report);
    }

    public string Id { get; }

    public KeyValueStore SaveData { get; }

    public KeyValueStore Preferences { get; }

    public Mixer Mixer { get; }

    public int TargetFrameRate { get; set; } = 60;

    /// <summary>When false, the host reports only the first finger.</summary>
    public bool MultiTouchEnabled { get; set; }

    public bool NeverSleep { get; set; }

    public bool HasFocus { get; internal set; } = true;

    internal Signal<bool> FocusChanged { get; } = new();

    internal Signal<bool> PauseChanged { get; } = new();

    internal Signal LinkNotOpened { get; } = new();
}
