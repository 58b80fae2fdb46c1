/*
 * Checks how the game's server calls behave when replies are refused, malformed, delayed or cut
 * off, with a player who already stands in the main menu. Tests script the player's line by route,
 * make the call through Server and wait for it with Awaits. They then look at the return value,
 * the messages gathered in errors, the requests sent and the player's state. Probe reads and edits
 * the account on the server side.
 */
using System.Text.Json;
using ServerIntegration.Base;
using Trivo.Game.Core;
using Trivo.Game.Ui;
using Trivo.Tests.Journeys;
using TrivoService.SharedClasses.DTO.Game.PvpRealtime.ServerOperations;
using TrivoService.SharedClasses.DTO.Resource;
using TrivoService.SharedClasses.DTO.User;

namespace Trivo.Tests.Game.Api;

public sealed class RequestTests : IDisposable
{
    private readonly Player player = Player.InMenu();
    private readonly List<string> errors = [];

    public RequestTests() => player.Assets.Ui.ShowError.Subscribe(errors.Add);

    private Trivo.Game.Wiring.ServerAssets Server => player.Assets.Server;

    public void Dispose() => player.Dispose();

    [Fact]
    public void A_failed_bingo_request_tells_the_player_lifts_the_blocker_and_gives_nothing()
    {
        List<bool> blocks = [];
        player.Assets.Ui.BlockRaycast.Subscribe(blocks.Add);
        player.Line.Refuse("BingoGame/CheckAnswer", 104);
        player.Line.Refuse("BingoGame/BuyPowerUp", 105);
        player.Line.Refuse("BingoGame/DeleteGame", 102);
        // An array where BombValue is expected cannot be read, while the reply below is well
        // formed and must succeed.
        player.Line.Garble("BingoGame/DecreaseOption", """{"Result":{"BombValue":[]}}""");
        player.Line.Garble("BingoGame/ChangeDifficulty", """{"Result":{"Value":3}}""");

        // Failure takes the form of null, false or an exception, depending on the method, so
        // callers have to handle each in its own way.
        Assert.Null(player.Awaits(Server.Bingo.CheckAnswer(new())));
        Assert.False(player.Awaits(Server.Bingo.BuyPowerUp(new())));
        Assert.Throws<RequestFailedException>(() => player.Awaits(Server.Bingo.DeleteGame(1)));
        Assert.Throws<RequestFailedException>(() => player.Awaits(Server.Bingo.RemoveAnswers(new())));
        Assert.Equal(3, player.Awaits(Server.Bingo.ChangeDifficulty(new())));
        // Five calls give four messages, in call order: three for the refusal codes and one for
        // the unreadable reply.
        Assert.Equal(["خطا در همگام سازی زمان", "خطای ناشناخته", "نوع داده ارسالی نامعتبر", "خطای غیر منتظره"], errors);
        Assert.Equal([false, false, false, false], blocks);

        player.Line.DropAt("BingoGame/GetRound");
        Assert.Null(player.Awaits(Server.Bingo.GetRound(1)));
        // Only GetRound was told to drop, yet this call fails as well, because the connection is
        // gone by then.
        Assert.Null(player.Awaits(Server.Bingo.GetQuestion(1)));
        Assert.All(errors.Skip(4), error => Assert.Equal(SpawnConnectionErrorDialog.DisconnectedMessage, error));
    }

    [Fact]
    public void No_crown_chest_is_an_answer_and_a_refused_search_is_only_logged()
    {
        // A null result without an error is a valid answer, so onError must not be called.
        player.Line.Garble("CrownChestProgression/GetUserCrownChest", """{"Result":null,"Error":null}""");
        Assert.Null(player.Awaits(Server.CrownChest.GetUserCrownChest(onError: () => errors.Add("failed"))));
        player.Line.Refuse("PvpRealtime/MatchMake");
        Assert.False(player.Awaits(Server.Pvp.MatchMake(new())));
        Assert.Empty(errors);
    }

    [Fact]
    public void Home_data_holds_game_rewards_back_and_keeps_the_platform_coin()
    {
        var assets = player.Assets.Player;
        assets.Wallet.SetResource(ResourceItemDto.VelnoraCoin, 50);
        player.Probe.SetAmount(player.Id, ResourceItemDto.Coin, 1000);
        UserRewardDto[] rewards =
        [
            new() { Id = 41, TransactionSource = TransactionSourceItemDto.BingoGameReward, Rewards = [100.Of(ResourceItemDto.Coin)] },
            new() { Id = 42, TransactionSource = TransactionSourceItemDto.LevelUp, Rewards = [7.Of(ResourceItemDto.Coin)] },
            new() { Id = 43, TransactionSource = TransactionSourceItemDto.BingoGameReward, Rewards = [50.Of(ResourceItemDto.Coin)] },
        ];
        player.Line.Tamper("Home/GetData", home => home["UserRewards"] = JsonSerializer.SerializeToNode(rewards));

        player.Awaits(Server.User.GetHomeData());
        // 1000 less the two game rewards of 100 and 50; the level-up reward of 7 is not held back.
        Assert.Equal(850, assets.Wallet.GetResourceAmount(ResourceItemDto.Coin));
        Assert.Equal(50, assets.Wallet.GetResourceAmount(ResourceItemDto.VelnoraCoin));
        // The two held rewards are merged into one entry for the same resource, and only their ids
        // are consumed.
        Assert.Equal(150, Assert.Single(assets.ResourcesToGive).Amount);
        Assert.Equal(["41", "43"], player.Line.Sent("Reward/Consume"));
        Assert.True(assets.ShouldShowLevelUp.Value);
    }

    [Fact]
    public void A_login_may_renew_the_token()
    {
        player.Line.Tamper("User/Login", login => login["UpdatedAccessToken"] = "renewed");
        player.Restart();
        player.Reaches(Scene.MainMenu);
        Assert.Equal("renewed", player.Host.Runtime.Device.SaveData.Load(PrefKeys.AccessToken, ""));
    }

    [Fact]
    public void A_push_reaches_its_route_once_and_an_unreadable_one_ends_the_connection()
    {
        List<int> heard = [];
        Server.Pvp.Enable();
        Server.Pvp.OnCardSelected.Subscribe(selected => heard.Add(selected.Punishment));
        void Push(string route, object body)
        {
            player.Line.Push(route, body);
            // Gives the pushed message its turn to be handled before the test goes on.
            player.Wait(0);
        }

        var card = new PvpCardSelected { SelectedCard = new(), Punishment = 5 };
        Push("PvpRealtime/CardSelected", card);
        Push("pvprealtime/cardselected", card);
        Server.Pvp.Disable();
        Push("PvpRealtime/CardSelected", card);
        // Of three pushes one is heard: a change of case in the route brings no second hearing,
        // and after Disable nothing arrives.
        Assert.Equal([5], heard);

        Server.Pvp.Enable();
        Push("PvpRealtime/CardSelected", "nonsense");
        Assert.Equal([SpawnConnectionErrorDialog.DisconnectedMessage], errors);
    }

    /// <summary>
    /// The dialog's 1.5 seconds run alongside the request: a reply after 0.4 waits until 1.5, and
    /// one after 2 is not held up any longer.
    /// </summary>
    [Theory]
    [InlineData(0.4, 1.5)]
    [InlineData(2, 2)]
    public void A_game_is_loaded_no_sooner_than_the_pairing_dialog_has_had_its_time(double replyAfter, double loadedAfter)
    {
        SelectFreeTournament();
        player.Line.Delay("BingoGame/GetRound", replyAfter);
        // Time is read from the table's clock, the one that the delays are measured on.
        var start = player.Table.Clock.GetUtcNow();
        Assert.True(player.Awaits(Server.Loader.LoadGame()));
        Assert.Equal(loadedAfter, (player.Table.Clock.GetUtcNow() - start).TotalSeconds, tolerance: 0.05);
        player.Reaches(Scene.GamePlay, within: 0.1);

        var first = player.Assets.Play.Game.Value.Id;
        Server.Loader.RestartGame();
        // RestartGame is not awaited, so a changed game id is the sign that the new game has
        // arrived.
        player.WaitUntil(() => player.Assets.Play.Game.Value.Id != first);
        Assert.Equal([$"{first}"], player.Line.Sent("BingoGame/DeleteGame"));
    }

    [Fact]
    public void A_failed_load_leaves_the_player_where_they_were_and_says_so_to_its_caller()
    {
        SelectFreeTournament();
        player.Line.Refuse("BingoGame/GetRound");
        Assert.False(player.Awaits(Server.Loader.LoadGame()));
        player.Probe.Edit(player.Id, account => account.HasFinishedTutorial = false);
        player.Line.Refuse("Tournament/GetLeaderboard", 101);
        Assert.False(player.Awaits(Server.Loader.LoadTutorial()));
        // Waits longer than the pairing dialog's time, so that a scene change still pending from
        // either failed load would show.
        player.Wait(3);
        player.Reaches(Scene.MainMenu, within: 0);
        Assert.Equal(["خطای غیر منتظره", "دسترسی غیر مجاز"], errors);
    }

    /// <summary>
    /// Loading needs a selected tournament, so this has to run before LoadGame; the entry comes
    /// from the player's login data.
    /// </summary>
    private void SelectFreeTournament() => player.Assets.Play.SelectedTournament.SetValue(
        player.Assets.Player.LoginData.Value.FindTournament(player.Probe.TournamentId("tournament-knowledge"))!);
}
