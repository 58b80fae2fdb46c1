/*
 * Checks the harness itself: that pushes reach both players at the same moment of the table's
 * clock, and that a tap on a covered control or a forgotten task that fails surfaces as an
 * assertion failure.
 */
using Trivo.Engine.Loop;
using Trivo.Game.Ui;
using Xunit.Sdk;

namespace Trivo.Tests.Journeys;

/// <summary>What every other journey takes on trust.</summary>
public sealed class HarnessTests
{
    [Fact]
    public void Two_players_hear_of_each_other_before_the_clock_moves()
    {
        using var table = new Table();
        Player[] players = [table.ReturningPlayer(level: 9), table.ReturningPlayer(level: 9)];
        Array.ForEach(players, player => player.Reaches(Scene.MainMenu));
        var start = table.Clock.GetUtcNow();
        List<(string Push, double At)> heard = [];
        void Note(string push) => heard.Add((push, Math.Round((table.Clock.GetUtcNow() - start).TotalSeconds, 1)));
        foreach (var player in players)
        {
            var pvp = player.Assets.Server.Pvp;
            // Subscribed before MatchMake, since "ready" is expected at second 0 and would
            // otherwise be missed.
            pvp.OnMatchReady.Subscribe(_ => Note("ready"));
            pvp.OnChooseCategory.Subscribe(_ => Note("cards"));
            pvp.OnMatchResult.Subscribe(_ => Note("over"));
            player.Awaits(pvp.MatchMake(new() { TournamentId = table.Probe.TournamentId("tournament-duel") }));
        }

        players[0].Wait(7);
        players[1].Quit();
        // Lets the news of the quit arrive while the clock stands, so "over" is still noted at 7.
        table.Settle();
        Assert.Equal([("ready", 0), ("ready", 0), ("cards", 6), ("cards", 6), ("over", 7)], heard);
    }

    [Fact]
    public void A_covered_control_cannot_be_tapped_and_a_fault_of_the_game_fails_the_journey()
    {
        using var player = Player.InMenu();
        player.Assets.Ui.ShowError.Raise("کابل");
        Assert.Contains("کابل", Assert.ThrowsAny<XunitException>(() => player.TapIcon(Icons.Shop, within: 1)).Message);

        // The failure is held until the harness next runs the game, here in Wait.
        Task.FromException(new InvalidOperationException("Broken")).Forget();
        Assert.Contains("Broken", Assert.ThrowsAny<XunitException>(() => player.Wait(0.1)).Message);
    }
}
