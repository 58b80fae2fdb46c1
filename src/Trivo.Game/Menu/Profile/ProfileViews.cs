/*
 * Builds the profile card, its editor and the spawners that open them. A player id raised on
 * ShowProfile opens a card, and the card's edit button raises a private event that opens the
 * editor. The builders only lay out empty labels, rows and panels; the components attached with
 * With fill them and switch them on and off. Card and editor share the player's profile variable,
 * so a saved edit reaches a card that is still open.
 */
using Common.Spawner.Dialogs;
using Trivo.Game.Wiring;

namespace Trivo.Game.Menu;

public static class ProfileViews
{
    private const float Width = Theme.DialogContentWidth, StatWidth = 402, StatHeight = 124;
    /// <summary>
    /// An even number, as the rows stand in two columns and the height below is worked out from
    /// half of them.
    /// </summary>
    private const int StatRows = 8;

    /// <summary>The profile card and its editor, for any scene.</summary>
    public static Element Spawners(SharedAssets assets)
    {
        // Made anew for each call, so a card opens the editor of its own group.
        var showEditor = new ActionEvent();
        return Group(
            new SpawnProfileDialog(() => Card(assets, showEditor), assets.Ui.Dialogs, assets.Ui.ShowProfile),
            new SpawnDialogWithAction(() => Editor(assets), assets.Ui.Dialogs, showEditor).Also(new EditProfileSpawner()));
    }

    private static UserProfileDialog Card(SharedAssets assets, ActionEvent showEditor)
    {
        var edit = Theme.IconButton(Icons.Edit, Tone.Green).Named("EditProfile");
        // Hidden until a profile has arrived. The failure panel is not built hidden, because the
        // dialog's Load hides it before it waits for the server.
        var details = Details(assets, edit).Appearing().Inactive();
        var spinner = Theme.Spinner(150).Tinted(Tone.Violet.Bottom);
        var retry = Theme.Button("تلاش مجدد", Tone.Green).Sized(480, 140);
        var failure = Stack(40, Theme.Icon(MascotArt.OwlSad, 340), Theme.Paragraph("پروفایل دریافت نشد."), retry).Appearing();
        // The edit button is passed twice: in the list of objects shown only on the player's own
        // card, and as the button whose taps open the editor.
        return Theme.DialogFrame("پروفایل", Group(details, spinner, failure).Sized(Width, 1220)).With(new UserProfileDialog(
            details, assets.Player.Profile, assets.Server.Profile, [spinner], [edit], edit, showEditor, failure, retry));
    }

    private static UserProfileDetailsDtoPresenter Details(SharedAssets assets, Button edit)
    {
        // The level label starts empty, like the name, date and id; the presenter at the end of
        // this method sets them all from one reply.
        var (avatar, level) = (assets.Views.Avatar(220), Theme.Outlined("", Tone.Blue, 42).Sized(62));
        var name = Theme.Outlined("", Tone.Violet, 60).Aligned(TextAlign.Right).Sized(500, 90);
        var (joined, id) = (Theme.Body().InSize(36).OnDark(), Theme.Body().InSize(36).OnDark());
        var header = Theme.Slab(Tone.Violet).Sized(Width, 300).Holding(
            avatar.At(Anchor.Right, -36, 8).Holding(Theme.Icon(Art.LevelBadge, 116).On(Anchor.BottomLeft, 28, 30).Holding(level)),
            name.At(Anchor.Right, -296, 70),
            Row(12, Theme.Body("عضویت:").InSize(36).OnDark(), joined).At(Anchor.Right, -300, -10),
            id.At(Anchor.Right, -300, -66),
            edit.At(Anchor.BottomLeft, 26, 36));

        var (crowns, tournaments, bingos) = (Theme.Heading(), Theme.Heading(), Theme.Heading());
        var totals = Row(16,
            Total(ResourceArt.Crown, "تاج", crowns), Total(Art.Cup, "تورنمنت", tournaments), Total(Art.Bingo, "بینگو", bingos));

        // A fixed set of rows is built once and filled by position, so spare rows are hidden and
        // stats past the eighth are not shown.
        UserQuestionStatsDtoPresenter[] rows = [.. Enumerable.Range(0, StatRows).Select(_ => StatRow(assets.Player.Categories))];
        // Fills the same area as the grid; the presenter shows it only when there are no stats at
        // all.
        var noStats = Theme.Well().Fill().Holding(Stack(20, Theme.Icon(MascotArt.Owl, 280), Theme.Body("هنوز به سوالی پاسخ نداده است.")));
        // Four lines of 124 and the three gaps of 16 between them: 4 * 140 - 16 = 544. The last 16
        // comes off because no gap follows the last line.
        var stats = Group(Grid(2, new Vector2(StatWidth, StatHeight), new Vector2(16), rows).At(Anchor.Top), noStats)
            .Sized(Width, StatRows / 2 * (StatHeight + 16) - 16);

        return Stack(22, header, totals, Theme.Heading("پاسخ‌های درست").InSize(44), stats)
            .With(new UserProfileDetailsDtoPresenter(name, id, joined, level, crowns, tournaments, bingos, avatar, noStats, rows));
    }

    /// <summary>
    /// Three tiles share the width with the two gaps of 16 in their row, hence the 32.
    /// </summary>
    private static Image Total(Sprite icon, string title, Label count) => Theme.Well().Sized((Width - 32) / 3, 236).Holding(
        Theme.Icon(icon, 100).At(0, 56), count.Latin().Sized(230, 70).At(0, -32), Theme.Caption(title).At(0, -84));

    private static UserQuestionStatsDtoPresenter StatRow(CategoryList categories)
    {
        // Icon, plate and bar get their sprites from the presenter, since they depend on the
        // category.
        var icon = Theme.Icon(null, 56).At(0, 4);
        var plate = new Image().Sized(88, 92).At(Anchor.Right, -16).Holding(icon);
        var name = Theme.Body().InSize(36).Aligned(TextAlign.Right).Sized(160, 54).At(Anchor.Right, -118, 20);
        var percent = Theme.Heading().InSize(34).Aligned(TextAlign.Left).Sized(104, 54).At(Anchor.Left, 20, 20);
        // Fills the whole track; the share of right answers is shown by its FillAmount, not by its
        // size.
        var bar = new Image().Fill();
        var track = new Image(new Box(Tone.Cream.Lip.WithAlpha(130), 12)).Sized(264, 24).At(Anchor.Left, 20, -28).Holding(bar);
        return Theme.Well(30).Holding(plate, name, percent, track)
            .With(new UserQuestionStatsDtoPresenter(categories, name, percent, plate, icon, bar));
    }

    private static EditProfileDialog Editor(SharedAssets assets)
    {
        // The dialog uses this portrait twice: to preview the chosen avatar, and for the shine
        // that passes over its picture.
        var portrait = assets.Views.Avatar(250);
        var ring = new Image(new Capsule(Tone.Gold, 274)).Sized(274).Holding(portrait);
        // A name as long as another server allows still reads whole, on two lines.
        var field = Theme.Field("نام تو", 510, wraps: true);
        // Room for two lines is kept, so that the field stays where it is while a reason comes and goes.
        var fault = Theme.Caption().Colored(Tone.Red.Lip).Aligned(TextAlign.Right).Wrapping().Sized(510, 96);
        // Left empty here. The dialog adds one AvatarChoice for each entry of the avatar table
        // when it is shown.
        var choices = Grid(4, new Vector2(170), new Vector2(28));
        // Must start inactive: the dialog reads this spinner's active state as "saving" and keeps
        // the save button disabled while it is on.
        var spinner = Theme.Spinner(64).At(Anchor.Left, 30).Inactive();
        var save = Theme.Button(Tone.Green, Theme.ButtonText("ذخیره", Tone.Green), spinner).Sized(480, 140).Named("ذخیره");
        return Theme.DialogFrame("ویرایش پروفایل", Tone.Blue,
                Row(34, ring, Stack(8, Theme.Caption("نام نمایشی").InSize(38), field, fault)),
                Theme.Well().Sized(Width, 630).Holding(choices),
                save)
            .With(new EditProfileDialog(
                assets.Player.Profile, assets.Server.User, field, fault, save, spinner, assets.Analytics, portrait.Portrait, Tables.Avatars,
                portrait, () => AvatarChoice(assets), choices.Node));
    }

    private static AvatarSelectButton AvatarChoice(SharedAssets assets)
    {
        var avatar = assets.Views.Avatar(164);
        var tick = new Image(new Capsule(Tone.Green, 60)).Sized(60).On(Anchor.BottomRight, -26, 26).Holding(Theme.Icon(Icons.Check, 38));
        // At 184 the frame reaches 7 past each side of the 170 cell, which the gap of 28 between
        // cells has room for.
        var frame = new Image(new Box(SKColors.Transparent, 92, Tone.Green.Bottom, 12)).Sized(184).Holding(tick).Appearing();
        var button = Theme.Tappable(Group(avatar, frame));
        return button.With(new AvatarSelectButton(avatar, button, frame));
    }
}
