/*
 * Drives a whole game client from launch to the menu, the tutorial or a dialog that stops it,
 * against a server that can be inspected and altered. A test makes a Player or a Table, then
 * disturbs the server options, a route or the save files, either before the first wait or in the
 * callback of Restart, where the data directory is at hand. It then waits for a dialog or scene
 * and compares the client, through Assets and Host, with the server, through Probe. The private
 * helpers at the end read the save, the copies set aside beside it and the analytics file, whose
 * lines add up over restarts.
 */
using System.Text;
using System.Text.Json.Nodes;
using ServerIntegration.Base;
using Trivo.Engine.Storage;
using Trivo.Engine.Widgets;
using Trivo.Game.Core;
using Trivo.Game.Menu;
using Trivo.Game.Startup;
using Trivo.Game.Ui;
using TrivoService.SharedClasses.SharedTypes.Error;
using VelnoraSDK;
using VelnoraSDK.Router;

namespace Trivo.Tests.Journeys;

public sealed class StartupJourneys
{
    [Fact]
    public void A_first_start_leads_to_the_tutorial_and_a_second_finds_the_same_player()
    {
        using var player = Player.New();
        // The reply is held back until Release, so the loading screen stands still at 40% long
        // enough to be checked and photographed.
        player.Line.Delay("Home/GetData");
        player.Wait(2);
        player.Sees("40%");
        player.Sees("Version: 1.0.0");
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
        // The whole sequence is compared, so a missing, repeated or reordered step fails. Finished
        // is absent because this start ends in the tutorial instead of the menu.
        Assert.Equal(["Started", "Routed", "Connected", "Registered", "LoggedIn", "AddressableDownloaded"], Milestones(player));
        // One sign-up line is expected for each resource the player holds and one for the sign-up
        // itself, so three resources would give four lines. The number is kept to show after the
        // restart that nothing was reported again.
        var signUpEvents = Reported(player).Count(line => line.Contains("SignUp"));
        Assert.Equal(player.Assets.Player.HomeData.Value.UserResources.Count + 1, signUpEvents);

        // The level is raised on the server without playing the tutorial, which lets the next
        // start lead to the menu.
        player.Probe.SetLevel(id, 2);
        // Cleared so that the check for .zip downloads below looks at the second start alone; the
        // first one did download.
        player.Web.Requests.Clear();
        player.Restart();
        player.Reaches(Scene.MainMenu);
        Assert.Equal([id], player.Probe.PlayerIds);
        Assert.Equal(id, player.Assets.Player.Profile.Value.UserId);
        Assert.DoesNotContain(player.Web.Requests, address => address.AbsolutePath.EndsWith(".zip"));
        // The analytics file still holds the six milestones of the first start, so they are
        // skipped. What follows has no Registered, since the saved player logs in, and ends in
        // Finished.
        Assert.Equal(["Started", "Routed", "Connected", "LoggedIn", "AddressableDownloaded", "Finished"], Milestones(player).Skip(6));
        Assert.Equal(signUpEvents, Reported(player).Count(line => line.Contains("SignUp")));
        player.AssertWalletMatchesServer();

        var token = player.Host.Runtime.Device.SaveData.Load(PrefKeys.AccessToken, "");
        Assert.DoesNotContain(player.Host.Log, entry => entry.Text.Contains(token));
    }

    /// <summary>
    /// The account is already registered while the terms are on screen, which is why the server can
    /// be asked about it after quitting. Back must leave the dialog open, or the tap on the exit
    /// button would find nothing.
    /// </summary>
    [Fact]
    public void The_terms_can_be_read_or_declined_but_not_passed_by()
    {
        using var player = Player.New();
        player.Tap("خواندن قوانین");
        Assert.Equal("/terms", Assert.Single(player.Host.Platform.Opened).AbsolutePath);
        player.Back();
        player.Tap("خروج");
        Assert.True(player.Host.Platform.HasQuit);
        Assert.False(player.Probe.Player(player.Id).HasAcceptedTerms);
    }

    [Fact]
    public void A_fixed_server_is_dialled_without_a_router_and_told_the_store()
    {
        using var table = new Table();
        using var line = new Line(table);
        // A custom server list points straight at the port of the line, so the client has no
        // router to ask. The content address is therefore given here as well, and the store is set
        // so that the login can be seen to carry it.
        var player = table.ReturningPlayer(configure: settings => settings with
        {
            ServerList = new(ServerIntegration.Server.Custom, "127.0.0.1", line.Port),
            ContentUrl = $"{table.Server.RouterUrl}/content",
            Store = BuildSetting.Stores.Myket,
        });
        player.Reaches(Scene.MainMenu);
        Assert.DoesNotContain(player.Web.Requests, address => address.AbsoluteUri.Contains(Web.Router));
        Assert.DoesNotContain("Routed", Milestones(player));
        // The store travels as a number in the login body, and Myket is expected as 2.
        Assert.Equal(2, (int)JsonNode.Parse(line.Sent("User/Login")[0])!["Store"]!);
    }

    [Fact]
    public void Without_a_tutorial_a_beginner_goes_to_the_menu()
    {
        using var player = Player.Returning(level: 1);
        // Takes the tournament with id -1 out of the login reply. A level 1 player then has no
        // tutorial to be sent to and must land in the menu rather than get stuck.
        player.Line.Tamper("User/Login", login => login["Tournaments"]!.AsArray().RemoveAll(tournament => (long)tournament!["Id"]! == -1));
        player.Reaches(Scene.MainMenu);
        Assert.False(player.Assets.Play.IsTutorialGame.Value);
    }

    [Fact]
    public void Old_preferences_move_once_and_a_malformed_one_is_skipped()
    {
        using var table = new Table();
        var (id, token) = table.Probe.CreatePlayer();
        var player = table.NewPlayer();
        var (old, saved) = (player.Host.Runtime.Device.Preferences, player.Host.Runtime.Device.SaveData);
        // Four old values take different ways: the token moves, the text "twelve" is dropped as
        // malformed, the number 2 for the music is read as off, and the text "off" for the effects
        // is malformed too, so that switch stays at on.
        old.Save(PrefKeys.AccessToken, token);
        old.Save(PrefKeys.LastTournamentViewedInCarousel, "twelve");
        old.Save(PrefKeys.IsMusicOn, 2);
        old.Save(PrefKeys.IsSfxOn, "off");
        player.Sees<LoadingScreen>();
        // The flag marks the end of the move. The dropped key is checked right here, before the
        // menu is reached, where viewing the carousel could write it anew.
        player.WaitUntil(() => saved.Has(PrefKeys.HasMigratedToSaveStore));
        Assert.False(saved.Has(PrefKeys.LastTournamentViewedInCarousel));
        Assert.False(old.Has(PrefKeys.AccessToken));
        player.Reaches(Scene.MainMenu);
        Assert.Equal((id, false, true), (player.Id, player.Assets.Ui.IsMusicOn.Value, player.Assets.Ui.IsSfxOn.Value));

        // A value written to the old store after the move must be ignored. Were the move repeated
        // at this restart, the 1 would turn the music on again.
        old.Save(PrefKeys.IsMusicOn, 1);
        player.Restart();
        player.Reaches(Scene.MainMenu);
        Assert.False(player.Assets.Ui.IsMusicOn.Value);
    }

    [Fact]
    public void Maintenance_names_its_time_and_the_retry_gets_in_afterwards()
    {
        using var player = Player.Returning();
        // The extra half minute leaves room for time that passes before the text is made: 90.5
        // minutes less a few seconds still reads as 1 hour and 30 minutes, while a bare 90 could
        // drop to 29 minutes.
        player.Table.Server.Options.MaintenanceUntil = player.Table.Clock.GetUtcNow().AddMinutes(90.5);
        player.Sees<MessageDialog>();
        player.Sees("زمان تخمینی: 1 ساعت و 30 دقیقه");
        player.Shot("startup-maintenance");
        // Back must not get past the dialog, and a retry during the maintenance must bring it up
        // again. The skip of two hours below goes beyond the 90.5 minutes, so the last retry gets
        // in.
        player.Back();
        player.Retry();
        player.Sees<MessageDialog>();

        player.Table.Skip(TimeSpan.FromHours(2));
        player.Retry();
        player.Reaches(Scene.MainMenu);
    }

    [Fact]
    public void A_soft_update_waits_for_the_player_and_can_be_put_off()
    {
        using var player = Player.Returning();
        // The latest version, 1.1.0, is above the client's 1.0.0 while the minimum is left alone,
        // which makes the update optional.
        var server = player.Table.Server.Options;
        (server.LatestVersion, server.NewVersionUrl) = (new Version(1, 1, 0), "https://store.example/trivo");
        // Four copies of a two-line text give eight lines, enough to show in the picture how the
        // dialog copes with a long log.
        server.UpdateLog = string.Join('\n', Enumerable.Repeat("• سوال‌های تازه در همه‌ی موضوع‌ها\n• صندوق‌های پربارتر", 4));
        player.Sees<UpdateDialog>();
        player.Shot("startup-soft-update");
        player.Tap("به‌روزرسانی");
        Assert.Equal(new Uri(server.NewVersionUrl), Assert.Single(player.Host.Platform.Opened));
        // No route has been called yet, so the start is held at the dialog before it talks to the
        // game server. The dialog also outlives the trip to the store, as the button tapped next
        // belongs to it.
        Assert.Empty(player.Line.Routes);

        player.Tap("بعداً");
        player.Reaches(Scene.MainMenu);
    }

    [Fact]
    public void A_forced_update_leads_only_to_the_store_or_out()
    {
        using var player = Player.Returning();
        // A minimum of 2.0.0 is above the client's 1.0.0, so the update cannot be put off and the
        // button for later is missing.
        player.Table.Server.Options.MinimumVersion = new Version(2, 0, 0);
        player.Sees<UpdateDialog>();
        player.Shot("startup-forced-update");
        Assert.False(player.Shows("بعداً"));
        player.Back();
        player.Tap("به‌روزرسانی");
        player.Wait(2);
        player.Tap("خروج");
        // A single opened address shows that the update button worked once and that Back opened
        // nothing. The empty routes below show that the client did not log in behind the dialog
        // during the wait.
        Assert.Single(player.Host.Platform.Opened);
        Assert.True(player.Host.Platform.HasQuit);
        Assert.Empty(player.Line.Routes);
    }

    [Fact]
    public void Terms_that_no_browser_opens_are_told_and_can_still_be_accepted()
    {
        using var player = Player.New();
        // Makes the platform report that it could not open the link. The message must then appear
        // without blocking the terms dialog, which is accepted afterwards.
        player.Host.Platform.OpensLinks = false;
        player.Tap("خواندن قوانین");
        player.Sees(Trivo.Game.Wiring.SceneFrame.LinkNotOpenedMessage);
        player.Wait(0.5);
        player.Shot("startup-link-not-opened");

        player.AcceptTerms();
        Assert.True(player.Probe.Player(player.Id).HasAcceptedTerms);
    }

    [Fact]
    public void An_unknown_account_is_asked_again_after_support_and_can_start_anew()
    {
        using var player = Player.New();
        var device = player.Host.Runtime.Device;
        device.SaveData.Save(PrefKeys.AccessToken, "forgotten");
        device.SaveData.Save(PrefKeys.IsMusicOn, false);
        // Index 1 is the backup, so this writes save.json.backup.kept-1. A token in such a kept
        // copy is tried when the one in the save is refused.
        File.WriteAllText(SaveFiles(player.Host.Runtime.Options.DataDirectory)[1] + ".kept-1", """{"AccessToken": "also forgotten"}""");
        player.Sees<YesOrNoDialog>();
        player.Sees($"\n{device.Id}");
        // Both tokens are sent, the saved one first and the kept one second, before the player is
        // asked anything.
        Assert.Equal(["forgotten", "also forgotten"], player.Line.Sent("User/Login").Select(login => (string)JsonNode.Parse(login)!["AccessToken"]!));
        player.Shot("startup-account-not-found");
        player.Back();
        player.Tap("پشتیبانی");
        Assert.Equal("/support", Assert.Single(player.Host.Platform.Opened).AbsolutePath);
        // Asking for support changes nothing on the device: the music is still off. It returns to
        // on below, once a new account is chosen and the old save is set aside.
        Assert.False(player.Assets.Ui.IsMusicOn.Value);

        player.Wait(2);
        player.Tap("اکانت جدید");
        player.Sees<PolicyDialog>();
        Assert.Equal([player.Id], player.Probe.PlayerIds);
        Assert.True(player.Assets.Ui.IsMusicOn.Value);
        // After the new account just its own token remains among the kept values, so a later
        // refusal cannot lead back to the old ones. Those are still on disk in the left copies,
        // sorted here because the order of files in a directory is not guaranteed.
        Assert.Equal([SavedToken(player)], device.SaveData.KeptValues<string>(PrefKeys.AccessToken));
        Assert.Equal(["also forgotten", "forgotten"], LeftCopies(player).Select(copy => (string)JsonNode.Parse(copy)!["AccessToken"]!).Order());
    }

    /// <summary>
    /// Each case replaces the saved token, and isLeft tells whether the account changed with it.
    /// When the next login is refused, the token of an account that was left must stay unused,
    /// while an earlier token of the same account may step in.
    /// </summary>
    [Theory]
    [InlineData("a new account", true)]
    [InlineData("a log-out", true)]
    [InlineData("a login to another account", true)]
    [InlineData("a token renewed by the server", false)]
    public void A_refused_token_gives_way_only_to_another_of_the_account_in_use_never_to_one_left_by_choice(string change, bool isLeft)
    {
        using var player = Player.InMenu();
        var (first, firstToken) = (player.Id, SavedToken(player));
        switch (change)
        {
            case "a new account":
                player.Line.Refuse("User/Login", (int)ErrorCode.BadLogin);
                player.Restart();
                player.Tap("اکانت جدید");
                player.Sees<PolicyDialog>();
                break;
            case "a log-out":
                // The platform event is raised through a static method, so the runtime of this
                // player is entered first, to have the event handled there.
                using (player.Host.Runtime.Enter())
                    VelnoraPlatformManager.RaiseOnLogOutReceived();
                player.Sees<PolicyDialog>();
                break;
            case "a login to another account":
                var other = player.Probe.CreateReturningPlayer().Id;
                var code = player.Probe.IssueAuthorizeCode(other);
                using (player.Host.Runtime.Enter())
                    VelnoraPlatformManager.RaiseOnNewLoginReceived(code);
                // The player is in the menu when the code arrives, so reaching the menu could be
                // true of the old account. Waiting for the other profile first rules that out.
                player.WaitUntil(() => player.Assets.Player.Profile.Value?.UserId == other);
                player.Reaches(Scene.MainMenu);
                break;
            default:
                // The server hands out a second valid token for the same account in its login
                // reply, and the client must save it in place of the first.
                var renewed = player.Probe.GameToken(first);
                player.Line.Tamper("User/Login", login => login["UpdatedAccessToken"] = renewed);
                player.Restart();
                player.Reaches(Scene.MainMenu);
                Assert.Equal(renewed, SavedToken(player));
                break;
        }

        var (now, nowToken) = (player.Id, SavedToken(player));
        Assert.Equal(isLeft, now != first);

        // The server still knows the first account; only this start's token is unknown to it.
        player.Line.Refuse("User/Login", (int)ErrorCode.BadLogin);
        // Counted before the restart, so that one more login proves a single token was tried and
        // the refusal was not answered with the first account's token.
        var logins = player.Line.Sent("User/Login").Count;
        player.Restart();
        if (isLeft)
        {
            player.Sees("اکانتی با مشخصات ارسال شده یافت نشد");
            Assert.Equal((now, nowToken, logins + 1), (player.Id, SavedToken(player), player.Line.Sent("User/Login").Count));
            // The first token is not lost: it still lies in a copy on disk, though the client does
            // not use it by itself.
            Assert.Contains(KeptCopies(player).Concat(LeftCopies(player)), copy => copy.Contains(firstToken));
        }
        else
        {
            // The refusal holds for one request. The renewed token is turned down, the earlier one
            // of the same account is sent next and accepted, and it becomes the saved token again.
            player.Reaches(Scene.MainMenu);
            Assert.Equal((first, firstToken), (player.Id, SavedToken(player)));
        }
    }

    /// <summary>
    /// The cases are JSON that breaks off, bytes that are no JSON, an empty file, and two valid
    /// documents that are not an object: null and an array.
    /// </summary>
    [Theory]
    [InlineData("{\"AccessToken\": \"2f")]
    [InlineData("\u0001\u00ff}")]
    [InlineData("")]
    [InlineData("null")]
    [InlineData("[\"AccessToken\"]")]
    public void An_unreadable_save_is_told_and_a_new_player_comes_only_on_the_players_word(string damage)
    {
        using var player = Player.Returning();
        var old = player.Id;
        var folder = "";
        // Latin-1 turns each character into one byte, so the character 00FF becomes a lone FF
        // byte, which is not valid UTF-8. Both files are damaged, since a readable backup could
        // stand in for the save.
        player.Restart(data => SaveFiles(folder = data).ForEach(file => File.WriteAllBytes(file, Encoding.Latin1.GetBytes(damage))));
        player.Sees<YesOrNoDialog>();
        player.Sees("خوانده نشد");
        player.Shot("startup-save-unreadable");
        // Both damaged files are renamed rather than overwritten, and the dialog names them with
        // their folder. The left-to-right marks around each name keep it in order within the
        // Persian text.
        player.Sees($"\n\u200E{folder}\u200E\n\u200Esave.json.damaged-1\u200E\n\u200Esave.json.backup.damaged-1\u200E");
        player.Back();
        player.Wait(2);
        // Neither Back nor waiting may register anyone; the old player is still the sole one on
        // the server.
        Assert.Equal([old], player.Probe.PlayerIds);

        player.Tap("بازیکن جدید");
        player.Sees<PolicyDialog>();
        var fresh = Assert.Single(player.Probe.PlayerIds, id => id != old);
        player.Restart();
        player.Sees<PolicyDialog>();
        // The restart finds the new player again, so the save was written properly after the
        // damage. The count of 2 is the old and the new player together.
        Assert.Equal((fresh, 2), (player.Id, player.Probe.PlayerIds.Count));

        player.Restart(data => SaveFiles(data).ForEach(file => File.WriteAllText(file, "?")));
        player.Tap("خروج");
        Assert.True(player.Host.Platform.HasQuit);
        Assert.Equal(2, player.Probe.PlayerIds.Count);
    }

    [Fact]
    public void A_save_that_cannot_be_written_registers_nobody_until_it_can()
    {
        using var player = Player.New();
        var folder = "";
        // A directory under the name of each file makes both impossible to write. The start must
        // notice this before it registers, or the new account's token would have nowhere to go.
        player.Restart(data => SaveFiles(folder = data).ForEach(file => Directory.CreateDirectory(file)));
        player.Sees<YesOrNoDialog>();
        player.Sees("ذخیره نمی‌شود");
        player.Sees($"به جای این پرونده پوشه‌ای هست، پس بازی نمی‌تواند آن را بنویسد. آن پوشه را جابه‌جا کنید و دوباره تلاش کنید:\n\u200E{folder}/save.json\u200E");
        player.Shot("startup-save-unwritable");
        player.Retry();
        player.Sees<YesOrNoDialog>();
        Assert.Empty(player.Probe.PlayerIds);

        SaveFiles(player.Host.Runtime.Options.DataDirectory).ForEach(file => Directory.Delete(file));
        player.Retry();
        player.Sees<PolicyDialog>();
        Assert.Single(player.Probe.PlayerIds);
    }

    [Fact]
    public void A_switch_that_cannot_be_saved_is_told_with_the_path_and_the_start_up_waits_until_it_can_be()
    {
        using var player = Player.InMenu();
        var main = "";
        // Just the main file is replaced by a directory. The backup can still be read, so the
        // start reaches the menu without a dialog, and the trouble shows when a switch has to be
        // saved.
        player.Restart(data => { File.Delete(main = SaveFiles(data)[0]); Directory.CreateDirectory(main); });
        player.Reaches(Scene.MainMenu);
        player.SeesNo<YesOrNoDialog>();

        player.TapIcon(Icons.Menu);
        player.Tap(player.Sees<Toggle>(toggle => toggle.Node.Name == "Music"));
        player.Sees("اطلاعات بازی نوشته نمی‌شود");
        player.Sees($"اگر از بازی خارج شوی از دست می‌رود.\nبه جای این پرونده پوشه‌ای هست، پس بازی نمی‌تواند آن را بنویسد. آن پوشه را جابه‌جا کنید و دوباره تلاش کنید:\n\u200E{main}\u200E");
        player.Shot("startup-switch-unsaved");
        Assert.Single(player.All<YesOrNoDialog>());

        // While the file cannot be written, a retry must stop before logging in, because a fresh
        // start could lose the unsaved switch. The count therefore stays the same until the
        // directory is gone.
        var logins = player.Line.Sent("User/Login").Count;
        player.Retry();
        player.Sees("اطلاعات بازی نوشته نمی‌شود");
        Assert.Equal(logins, player.Line.Sent("User/Login").Count);

        Directory.Delete(main);
        player.Retry();
        player.Reaches(Scene.MainMenu);
        player.SeesNo<YesOrNoDialog>();
        Assert.False(player.Assets.Ui.IsMusicOn.Value);
        // The file itself is read, as the value in memory would be off even if the delayed write
        // had failed.
        Assert.False(JsonNode.Parse(File.ReadAllText(main))![PrefKeys.IsMusicOn]!.GetValue<bool>());
    }

    [Fact]
    public void A_save_put_back_while_it_could_not_be_written_brings_the_same_player_back()
    {
        using var player = Player.Returning();
        var (id, token) = (player.Id, SavedToken(player));
        var aside = "";
        player.Restart(data =>
        {
            // The real save is moved beside the data directory before both names are taken by
            // directories. File.Delete does not complain about the save that has just been moved
            // away.
            File.Move(SaveFiles(data)[0], aside = Path.Combine(data, "..", "save.json.aside"));
            SaveFiles(data).ForEach(file => { File.Delete(file); Directory.CreateDirectory(file); });
        });
        player.Sees("ذخیره نمی‌شود");

        var folder = player.Host.Runtime.Options.DataDirectory;
        SaveFiles(folder).ForEach(file => Directory.Delete(file));
        // The save returns before the retry, which must read the disk again. Going on with the
        // empty state from the failed start would register a second player or overwrite this save.
        File.Move(aside, SaveFiles(folder)[0]);
        player.Retry();
        player.Reaches(Scene.MainMenu);
        Assert.Equal([id], player.Probe.PlayerIds);
        Assert.Equal(token, SavedToken(player));
        Assert.Equal(Table.LongName, player.Assets.Player.Profile.Value.Name);
    }

    [Fact]
    public void A_stray_token_in_the_save_gives_way_to_the_one_kept_beside_it_which_stays_saved()
    {
        using var player = Player.Returning();
        var (id, token) = (player.Id, SavedToken(player));
        // The main file is readable but its token is unknown to the server, while the backup still
        // has the right one. The client must fall back to it instead of asking or registering.
        player.Restart(data => File.WriteAllText(SaveFiles(data)[0], """{"AccessToken": "from another server"}"""));
        player.Reaches(Scene.MainMenu);
        Assert.Equal([id], player.Probe.PlayerIds);
        Assert.Equal(token, SavedToken(player));
        Assert.Contains(KeptCopies(player), copy => copy.Contains("from another server"));

        var logins = player.Line.Sent("User/Login").Count;
        player.Restart();
        player.Reaches(Scene.MainMenu);
        // One login is enough now, so the working token was saved in first place; otherwise the
        // stray one would be tried again and make it two.
        Assert.Equal(logins + 1, player.Line.Sent("User/Login").Count);
    }

    [Fact]
    public void Copies_kept_after_kills_between_the_two_writes_leave_only_the_last_few_tokens()
    {
        using var player = Player.Returning();
        var token = SavedToken(player);
        // As a kill between the writes of the save and of its backup leaves them, with one value changed or another account.
        var kills = Enumerable.Range(0, 3).Select(kill => (0, $$"""{"AccessToken": "{{token}}", "IsMusicOn": {{(kill % 2 == 0 ? "true" : "false")}}}"""))
            .Concat(Enumerable.Range(1, 4).Select(stray => (1, $$"""{"AccessToken": "stray-{{stray}}"}""")));
        // Three rounds put the true token in the main file with the music on, off and on; four
        // more put stray-1 to stray-4 in the backup. The restart after each lets the client sort
        // out the mismatch.
        foreach (var (file, save) in kills)
        {
            player.Restart(data => File.WriteAllText(SaveFiles(data)[file], save));
            player.Reaches(Scene.MainMenu);
        }

        Assert.Equal(token, SavedToken(player));
        // Of seven disturbances three copies remain. Those with the token in use are not worth
        // keeping, and among four strays the oldest, stray-1, makes way for the newer three.
        Assert.Equal(["stray-2", "stray-3", "stray-4"], KeptCopies(player).Select(copy => (string)JsonNode.Parse(copy)!["AccessToken"]!).Order());
    }

    /// <summary>
    /// The trouble is handed out by Ready, before the client looks for a server, so the router must
    /// not have been asked. Each kind has its own title and advice, followed by the path.
    /// </summary>
    [Theory]
    [InlineData(DiskTroubleKind.Damaged, "اطلاعات بازی آسیب دیده است", "خوانده نمی‌شود. برای شروع دوباره، آن را جابه‌جا کنید:")]
    [InlineData(DiskTroubleKind.Unwritable, "اطلاعات بازی نوشته نمی‌شود", "آن را نوشتنی کنید و دوباره تلاش کنید:")]
    [InlineData(DiskTroubleKind.Full, "دیسک پر است", "کمی جا باز کنید و دوباره تلاش کنید:")]
    public void A_built_in_server_that_cannot_use_its_data_is_told_with_the_path_until_it_is_mended(
        DiskTroubleKind kind, string title, string text)
    {
        var server = new BuiltInServer { AtStart = new(kind, "/games/trivo/server/server.db-wal") };
        using var table = new Table();
        var player = table.ReturningPlayer(configure: settings => settings with { BuiltInServer = server });
        player.Sees<YesOrNoDialog>();
        player.Sees(title);
        player.Sees($"{text}\n\u200E/games/trivo/server/server.db-wal\u200E");
        player.Shot($"startup-server-{kind.ToString().ToLowerInvariant()}");
        Assert.DoesNotContain(player.Web.Requests, address => address.AbsoluteUri.Contains(Web.Router));

        player.Retry();
        player.Sees(title);
        server.AtStart = null;
        player.Retry();
        player.Reaches(Scene.MainMenu);
        // Ready was called at the first start, at the retry that still met the trouble and at the
        // one after it was cleared.
        Assert.Equal(3, server.Readied);
    }

    [Fact]
    public void An_unexpected_error_that_the_built_in_server_blames_on_its_disk_is_told_so_and_a_retry_goes_on()
    {
        // AtStart stays null, so the server counts as ready and the start gets as far as the
        // refused request. Trouble then explains the failure: the connection error names the full
        // disk and its path.
        var server = new BuiltInServer();
        using var table = new Table();
        var player = table.ReturningPlayer(configure: settings => settings with { BuiltInServer = server });
        player.Line.Refuse("Home/GetData");
        server.Trouble = new(DiskTroubleKind.Full, "/games/trivo/server");
        Assert.Contains("دیسک پر است و اطلاعات بازی ذخیره نمی‌شود", player.Sees<ConnectionErrorDialog>().Message);
        player.Sees("\u200E/games/trivo/server\u200E");

        server.Trouble = null;
        player.Retry();
        player.Reaches(Scene.MainMenu);
    }

    /// <summary>Stands for the server in the desktop program's own process, beside the table's.</summary>
    private sealed class BuiltInServer : IBuiltInServer
    {
        /// <summary>
        /// Not returned by Ready, unlike AtStart; the client looks here to explain an error that
        /// comes later.
        /// </summary>
        public DiskTrouble? Trouble { get; set; }

        /// <summary>What keeps it from starting, however often it is asked.</summary>
        public DiskTrouble? AtStart { get; set; }

        public int Readied { get; private set; }

        /// <summary>
        /// The task is already complete, and AtStart is read at each call, so clearing it takes
        /// effect at the next retry.
        /// </summary>
        public Task<DiskTrouble?> Ready()
        {
            Readied++;
            return Task.FromResult(AtStart);
        }
    }

    [Theory]
    [InlineData("banned", "مسدود شده است")]
    [InlineData("too-many-accounts", "به حداکثر مجاز رسیده است")]
    public void A_blocked_player_is_told_why_and_can_reach_support(string reason, string text)
    {
        // A ban needs an existing account, so that case begins with a returning player. A new
        // player has none, which makes the loop over the ids empty, and the limit of 0 refuses the
        // very first registration.
        using var player = reason == "banned" ? Player.Returning() : Player.New();
        player.Table.Server.Options.MaxAccountsPerDevice = 0;
        player.Probe.PlayerIds.ForEach(player.Probe.Ban);
        player.Sees<UserBlockedDialog>();
        player.Sees(text);
        player.Shot($"startup-{reason}");
        player.Back();
        player.Tap("پشتیبانی");
        player.Tap("کپی شناسه");
        Assert.Equal("/support", Assert.Single(player.Host.Platform.Opened).AbsolutePath);
        Assert.Equal(player.Host.Runtime.Device.Id, player.Host.Platform.Clipboard);
    }

    private static string SavedToken(Player player) => player.Host.Runtime.Device.SaveData.Load(PrefKeys.AccessToken, "");

    /// <summary>
    /// The pattern covers copies of the save and of its backup, such as save.json.kept-1 and
    /// save.json.backup.kept-1. The files are listed at once but read when the result is
    /// enumerated.
    /// </summary>
    private static IEnumerable<string> KeptCopies(Player player) =>
        Directory.GetFiles(player.Host.Runtime.Options.DataDirectory, "save.json*.kept-*").Select(File.ReadAllText);

    private static IEnumerable<string> LeftCopies(Player player) =>
        Directory.GetFiles(player.Host.Runtime.Options.DataDirectory, "save.json.left-*").Select(File.ReadAllText);

    /// <summary>
    /// The order is relied on by callers: index 0 is the save, index 1 its backup.
    /// </summary>
    private static List<string> SaveFiles(string folder) => [Path.Combine(folder, "save.json"), Path.Combine(folder, "save.json.backup")];

    private static string[] Reported(Player player) =>
        File.ReadAllLines(Path.Combine(player.Host.Runtime.Options.DataDirectory, "analytics", "game-analytics.jsonl"));

    /// <summary>
    /// Cuts the name out of the raw line: from text with Loading_Routed" the first split leaves
    /// Routed" and what follows, the second leaves Routed. Names come in the order they were
    /// written, over all starts.
    /// </summary>
    private static IEnumerable<string> Milestones(Player player) =>
        Reported(player).Where(line => line.Contains("Loading_")).Select(line => line.Split("Loading_")[1].Split('"')[0]);
}
