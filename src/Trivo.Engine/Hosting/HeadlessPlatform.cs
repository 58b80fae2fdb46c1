namespace Trivo.Engine.Hosting;

/// <summary>A platform that only takes notes.</summary>
public sealed class HeadlessPlatform : IPlatform
{
    public bool IsOnline { get; set; } = true;

    public string Clipboard { get; set; } = "";

    public List<Uri> Opened { get; } = [];

    public List<Notification> Notifications { get; } = [];

    public bool HasQuit { get; private set; }

    /// <summary>False for a machine on which no browser or store answers.</summary>
    public bool OpensLinks { get; set; } = true;

    public bool Open(Uri address)
    {
        Opened.Add(address);
        return OpensLinks;
    }

    public void Notify(Notification notification) => Notifications.Add(notification);

    public void Quit() => HasQuit = true;
}
