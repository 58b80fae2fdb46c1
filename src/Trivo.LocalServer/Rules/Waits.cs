namespace Trivo.LocalServer.Rules;

/// <summary>
/// Pulls in the waits that a clock set ahead and then back has left behind: a wait is never longer than its interval, and
/// crowns never outlast the week in which they are seen.
/// </summary>
internal sealed class Waits(World world)
{
    public void Shorten(Player player)
    {
        var now = world.Now;
        foreach (var (itemId, _) in player.FreeItemsTaken.Where(taken => taken.Value > now).ToList())
            player.FreeItemsTaken[itemId] = now;

        foreach (var (editionId, next) in player.NextFreePlays.ToList())
        {
            if (world.Tournaments.Known(editionId)?.Tournament.FreePlaySeconds is { } seconds && next > now.AddSeconds(seconds))
                player.NextFreePlays[editionId] = now.AddSeconds(seconds);
        }

        var nextWeek = Week.Start(Week.Of(now) + 1);
        if (player.CrownsExpire > nextWeek)
            player.CrownsExpire = nextWeek;
    }
}
