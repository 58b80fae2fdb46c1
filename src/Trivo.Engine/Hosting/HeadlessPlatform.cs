namespace Trivo.Engine.Hosting;

/// <summary>A platform that only takes notes.</summary>
public sealed class HeadlessPlatform : IPlatform
{
    public bool IsOnline { get; set; } = true;

    public string Clipboard { get; set; } = "";

    public List<Uri> Opened { get; } = [];

    public List<(string Title, string Text)> Notifications { get; } = [];

    public bool HasQuit { get; private set; }

    public void Open(Uri address) => Opened.Add(address);

    public void Notify(string title, string text) => Notifications.Add((title, text));

    public void Quit() => HasQuit = true;
}
