/*
 * Plays the profile screens of the headless game: editing one's own name and avatar, looking at
 * another player's card, and shortening large counts. Each journey starts a Player in the main
 * menu at a table of its own, so they share no state, and disposing the player ends that table.
 * OpenEditor walks from the menu through the profile dialog to the editor and returns its name
 * field. The journeys then type and save, and compare the profile that the game holds with what
 * the line carried or what the probe reads on the server. The theory on counts calls the presenter
 * directly and needs no game.
 */
using Trivo.Engine.Devices;
using Trivo.Engine.Text;
using Trivo.Engine.Widgets;
using Trivo.Game.Menu;
using Trivo.Game.Ui;

namespace Trivo.Tests.Journeys;

public sealed class ProfileJourneys
{
    private const string UpdateRoute = "User/UpdateProfile";

    [Fact]
    public void A_new_name_an_avatar_and_silence_are_kept_across_quitting()
    {
        const string Name = "سارا محمدی‌نژاد";
        using var player = Player.InMenu();
        var field = OpenEditor(player);
        // Taken from the profile dialog that lies under the editor. The button must be out of
        // sight while the editor is open and become tappable again soon after it closes.
        var profileClose = player.Sees<UserProfileDialog>().Node.Get<DialogFrame>()!.CloseButton;
        Assert.DoesNotContain(profileClose, player.Visible<Button>());
        (string Typed, string Reason)[] refused =
        [
            (" ", "نامت را بنویس."), ("\u202Eexe.live", "ترتیب نوشته را به هم می‌زند"), ("\u200C\u200C", "چیزی نشان نمی‌دهد"),
            ("\u3164\u3164\u3164", "دیده نمی‌شود"), ("ali\uFFA0", "دیده نمی‌شود"),
        ];

        // A script that no font of the game's, nor of most machines, can draw; the rule itself allows it.
        const string Hieroglyphs = "\U00013000\U00013001";
        // Added only where drawing fails: on a machine with a font for this script the name would
        // be accepted, and the loop below would fail.
        if (!TextLayout.CanDraw(Hieroglyphs))
            refused = [.. refused, (Hieroglyphs, "دیده نمی‌شود")];
        // Each name must both block saving and show its own reason. They are a lone space, a
        // right-to-left override, two zero-width non-joiners and two kinds of Hangul filler, all
        // of which look empty or reorder the text around them.
        foreach (var (typed, reason) in refused)
        {
            player.Type(field, typed);
            Assert.False(player.CanTap("ذخیره"));
            player.Sees(reason);
        }

        player.Shot("profile-editor-refused");

        player.Type(field, Name);
        // The next avatar, wrapping round at 12, so it always differs from the present one: 3
        // gives 4, and 11 gives 0.
        var avatar = (player.Assets.Player.Profile.Value.Avatar + 1) % 12;
        player.Shot("profile-editor");
        // Saved before the big picture has changed.
        player.Tap(player.Sees<AvatarSelectButton>(button => button.AvatarId == avatar));
        player.Tap("ذخیره");
        player.SeesNo<EditProfileDialog>();
        Assert.True(player.Sees<UserProfileDialog>().Reads(Name));
        player.WaitUntil(() => player.CanTap(profileClose), within: 1);
        player.Back();

        player.TapIcon(Icons.Menu);
        player.Tap(player.Sees<Toggle>(toggle => toggle.Node.Name == "Sfx"));
        player.Shot("settings");
        player.CloseTopDialog();
        // With no dialog left to close, Back asks whether to quit. The first answer stays and the
        // game must go on; the second leaves.
        player.Back();
        player.Tap("می‌مانم");
        player.RestsWithTheServersWallet();
        Assert.False(player.Host.Platform.HasQuit);
        player.Back();
        player.Wait(0.5);
        player.Shot("quit");
        player.Tap("خروج");
        Assert.True(player.Host.Platform.HasQuit);

        // A new host starts on the same data folder, so what is checked below comes from saved
        // data or from the server, not from memory.
        player.Restart();
        player.Reaches(Scene.MainMenu);
        Assert.Equal((Name, avatar), (player.Assets.Player.Profile.Value.Name, player.Assets.Player.Profile.Value.Avatar));
        player.TapIcon(Icons.Menu);
        // Only the second switch is off: the single tap on Sfx before quitting was saved.
        Assert.Equal([true, false, true], player.Sees<SettingDialog>().Node.GetInSubtree<Toggle>().Select(toggle => toggle.IsOn));
    }

    [Fact]
    public void A_name_taken_once_is_kept_with_a_new_avatar_and_the_longest_name_is_the_servers()
    {
        // Longer than this game's own limit, and ending in a mark that the rule refuses today.
        var held = new string('ش', 25) + "\u200F";
        using var player = Player.InMenu(arrange: player =>
        {
            // Arranged before the first frame, so the game starts with both. The held name has 25
            // letters and the mark, 26 characters, which fits the raised limit of 30.
            player.Table.Server.Options.PlayerNameMaxLength = 30;
            player.Probe.Edit(player.Id, account => account.Name = held);
        });
        var field = OpenEditor(player);
        Assert.Equal(held, field.Text);
        player.Tap("ذخیره");
        player.SeesNo<EditProfileDialog>();
        // Saving without a change closes the editor and sends nothing, so the held name is not
        // judged again.
        Assert.Empty(player.Line.Sent(UpdateRoute));

        player.TapIcon(Icons.Edit);
        var avatar = (player.Assets.Player.Profile.Value.Avatar + 1) % 12;
        player.Tap(player.Sees<AvatarSelectButton>(button => button.AvatarId == avatar));
        player.Shot("profile-editor-held-name");
        player.Tap("ذخیره");
        player.SeesNo<EditProfileDialog>();
        Assert.Equal((held, avatar), (player.Assets.Player.Profile.Value.Name, player.Assets.Player.Profile.Value.Avatar));

        // The field stops at the server's limit.
        foreach (var (typed, saved) in (ValueTuple<string, string>[])[("🙂🙂", "🙂🙂"), ("---", "---"), (new('ن', 31), new('ن', 30))])
        {
            player.TapIcon(Icons.Edit);
            player.Type(player.Sees<EditProfileDialog>().Node.GetInSubtree<TextField>().Single(), typed);
            player.Tap("ذخیره");
            player.SeesNo<EditProfileDialog>();
            // Read from the server rather than the game: of 31 typed letters, 30 arrive.
            Assert.Equal(saved, player.Probe.Player(player.Id).Name);
        }
    }

    [Fact]
    public void A_refused_update_keeps_the_old_profile_and_a_slow_one_is_waited_for()
    {
        using var player = Player.InMenu();
        var old = player.Assets.Player.Profile.Value;
        OpenEditor(player);
        player.Tap("ذخیره");
        player.SeesNo<EditProfileDialog>();
        Assert.Empty(player.Line.Sent(UpdateRoute));

        player.TapIcon(Icons.Edit);
        player.Type(player.Sees<TextField>(), new string('ش', 25));
        // The refusal is spent on one call. The editor stays open with the typed name, so the next
        // save needs no typing.
        player.Line.Refuse(UpdateRoute);
        player.Tap("ذخیره");
        player.DismissError();
        // The same object, not just an equal one: a refused update must not replace the profile at
        // all.
        Assert.Same(old, player.Assets.Player.Profile.Value);

        player.Line.Delay(UpdateRoute, 2);
        player.Tap("ذخیره");
        // Neither Back nor Backspace may disturb a save under way, and it cannot be sent twice. Of
        // the 25 letters typed above, 20 are saved.
        player.Back();
        player.Press(Key.Backspace);
        Assert.False(player.CanTap("ذخیره"));
        player.SeesNo<EditProfileDialog>();
        Assert.Equal(new string('ش', 20), player.Assets.Player.Profile.Value.Name);
        player.Shot("profile-long-name");
    }

    [Fact]
    public void Another_players_card_shows_every_category_and_cannot_be_edited_and_a_failed_load_can_be_repeated()
    {
        using var player = Player.InMenu();
        var (other, _) = player.Probe.CreatePlayer(level: 12);
        player.Probe.Edit(other, account =>
        {
            account.Bingos = 1234;
            // Gives each category a share of its own, so that a row showing another's numbers is
            // noticed: category 4 has 4 right of 8, the 50% expected below.
            for (var category = 1; category <= 8; category++)
                account.Answers[category] = new(Total: 8, Right: category);
        });
        player.Line.Refuse("User/GetUserProfileDetails");
        player.Assets.Ui.ShowProfile.Raise(other);
        player.DismissError();
        player.Tap("تلاش مجدد");

        player.Sees("1.23 k");
        player.Wait(0.5);
        player.Shot("profile");
        Assert.Equal(8, player.Visible<UserQuestionStatsDtoPresenter>().Count());
        Assert.True(player.Sees<UserQuestionStatsDtoPresenter>(row => row.Reads("علوم")).Reads("50%"));
        Assert.DoesNotContain(player.Visible<Image>(), image => image.Sprite == Icons.Edit);
    }

    /// <summary>
    /// Below a thousand the count stays whole. Above, it is divided and rounded to two decimals
    /// without trailing zeros: 2,147,483,647 is 2.147 billion, shown as 2.15 B.
    /// </summary>
    [Theory]
    [InlineData(0, "0")]
    [InlineData(999, "999")]
    [InlineData(1500, "1.5 k")]
    [InlineData(2_000_000, "2 M")]
    [InlineData(int.MaxValue, "2.15 B")]
    public void Large_counts_are_shortened(int count, string shown) =>
        Assert.Equal(shown, UserProfileDetailsDtoPresenter.SimplifyNumber(count));

    /// <summary>
    /// Works only for a player without answers, since it waits for the sentence that says no
    /// question has been answered yet.
    /// </summary>
    private static TextField OpenEditor(Player player)
    {
        player.Tap(player.Sees<ShowPlayerProfile>());
        player.Sees("هنوز به سوالی پاسخ نداده است.");
        player.TapIcon(Icons.Edit);
        return player.Sees<EditProfileDialog>().Node.GetInSubtree<TextField>().Single();
    }
}
