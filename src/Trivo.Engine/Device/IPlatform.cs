namespace Trivo.Engine.Devices;

/// <summary>What only the host can do.</summary>
public interface IPlatform
{
    bool IsOnline { get; }

    string Clipboard { get; set; }

    /// <summary>Hands an address, already checked, to the browser or the store. False when nothing took it.</summary>
    bool Open(Uri address);

    /// <summary>Shows a notification, where the platform has them.</summary>
    void Notify(Notification notification);

    void Quit();
}
