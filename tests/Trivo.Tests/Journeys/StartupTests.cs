/*
 * Starts the client against a test server and checks where it arrives: the tutorial at first, the
 * menu with the same player after a restart, and the menu again after a lost connection. Each test
 * waits on a dialog or scene before its next step.
 */
using Trivo.Game.Startup;
using Trivo.Game.Ui;

namespace Trivo.Tests.Journeys;

public sealed class StartupTests
{
    [Fact]
    public void A_first_start_leads_to_the_tutorial_and_a_second_finds_the_same_player()
    {
        using var player = Player.New();
        player.Line.Delay("Home/GetData");
        player.Wait(2);
        player.Sees("40%");
        player.Shot("startup-loading");
        player.Line.Release();

        player.Sees<PolicyDialog>();
        player.Shot("startup-terms");
        player.AcceptTerms();
        player.Reaches(Scene.GamePlay);
        var id = player.Id;
        Assert.True(player.Assets.Play.IsTutorialGame.Value);
        Assert.True(player.Probe.Player(id).HasAcceptedTerms);
        Assert.Contains(player.Web.Requests, address => address.AbsolutePath.EndsWith(".zip"));

        // At level 2 the restarted client goes to the menu. The requests are cleared next, so the
        // missing .zip download is proved for the second start alone.
        player.Probe.SetLevel(id, 2);
        player.Web.Requests.Clear();
        player.Restart();
        player.Reaches(Scene.MainMenu);
        Assert.Equal([id], player.Probe.PlayerIds);
        Assert.Equal(id, player.Assets.Player.Profile.Value.UserId);
        Assert.DoesNotContain(player.Web.Requests, address => address.AbsolutePath.EndsWith(".zip"));
        player.AssertWalletMatchesServer();
    }

    [Fact]
    public void A_dropped_connection_leaves_only_the_retry()
    {
        using var player = Player.InMenu();
        // Dropped while the menu is open, so the retry has to build the connection anew.
        player.Line.Drop();
        player.Sees<ConnectionErrorDialog>();
        player.Shot("error-disconnected");
        player.Retry();
        player.Reaches(Scene.MainMenu);
    }
}
