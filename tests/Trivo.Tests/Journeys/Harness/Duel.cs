namespace Trivo.Tests.Journeys;

/// <summary>Two games at one table, paired with each other. The host searched first, and so chooses first.</summary>
internal sealed class Duel : IDisposable
{
    private readonly Table table = new() { FrameTime = TimeSpan.FromSeconds(1) / 30 };

    /// <param name="arrange">Runs for each player before their game starts.</param>
    public Duel(Action<Player>? arrange = null)
    {
        (Host, Guest) = (table.ReturningPlayer(), table.ReturningPlayer());
        table.Probe.Edit(Host.Id, account => account.Avatar = 2);
        table.Probe.Edit(Guest.Id, account => (account.Name, account.Avatar) = ("امیرحسین شاه‌محمدی", 5));
        arrange?.Invoke(Host);
        arrange?.Invoke(Guest);
        Host.Search();
        Guest.Search();
        Host.Sees("حریف پیدا شد!");
    }

    public Player Host { get; }

    public Player Guest { get; }

    public Player ChooserOf(int round) => round % 2 == 1 ? Host : Guest;

    public void Answer(bool hostIsRight, bool guestIsRight)
    {
        Host.AnswerInMatch(hostIsRight);
        Guest.AnswerInMatch(guestIsRight);
    }

    public void Dispose() => table.Dispose();
}
