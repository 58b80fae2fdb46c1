/*
 * Puts together the screen on which a chest is opened. Dialog builds the title, buttons, failure
 * card and an empty stand, and hands them to ChestDialog with LoadChest, which turns a key into a
 * finished chest. RewardSpawner builds the grid the contents fly to and the point they leave from,
 * which shares ChestY with the stand so that they seem to come out of the chest.
 */
using Trivo.Game.Wiring;

namespace Trivo.Game.Menu;

public static class ChestViews
{
    private const float ChestY = -170, RewardSize = 204;

    public static ChestDialog Dialog(SharedAssets assets, MenuAssets menu)
    {
        var player = assets.Player;
        // Read once, while building, so the chest must be chosen before the dialog is made; with
        // none, or a kind that is no chest, the title is the general word.
        var kind = menu.ChestToOpen.Value?.ResourceItem;
        var name = kind?.IsChest() == true ? Tables.Resources.GetName(kind.Value) : "صندوق";
        var stand = new Node().At(0, ChestY);
        var rewards = RewardSpawner(assets);
        var tapText = Row(24, Theme.Icon(EffectArt.Hand, 120).Pulsing(0.15f), Theme.Outlined("برای باز کردن ضربه بزن", Tone.Violet, 62))
            .At(0, -680).Inactive();
        var claim = Theme.Button("دریافت", Tone.Green).Sized(520, 150).At(0, -680);
        var leave = Theme.Button("ادامه", Tone.Blue).Sized(480, 140);
        var failure = Theme.Card(
            Theme.Ribbon(Tone.Red, Theme.Outlined("باز نشد", Tone.Red, 64)),
            Theme.Icon(MascotArt.OwlSad, 320), Theme.Paragraph("صندوق برایت می‌ماند تا بعداً بازش کنی."), leave).At(0, -150).Inactive();
        var title = Theme.Ribbon(Tone.Gold, Theme.Outlined(name, Tone.Gold, 80), 720, 170).At(0, 740);

        var shell = Theme.DialogShell(Group(stand, title, rewards, tapText, claim, failure).Fill(), leave);
        // The sky covers the dimmer: the chest gets the whole screen to itself.
        shell.Add(Theme.Backdrop()).Node.SiblingIndex = 1;
        return shell.With(new ChestDialog(
            shell.With(new ChestDialogAnimation(tapText)), menu.ChestToOpen, player.LoginData, assets.Server.Chest, rewards,
            player.ResourcesToGive, player.Wallet, assets.Analytics, LoadChest, stand, claim, failure, menu.OnChestClosed));
    }

    private static async Task<Chest> LoadChest(string key) => new ChestRig(await ChestLook.Load(key)).Build();

    private static ChestRewardSpawner RewardSpawner(SharedAssets assets)
    {
        var places = Grid(4, new Vector2(RewardSize + 20, RewardSize + 70), new Vector2(20)).At(0, 400);
        var mouth = new Node().At(0, ChestY);
        UserResourcePresenter Card()
        {
            var reward = assets.Views.Reward(RewardSize - 20);
            // Index 0 puts the slab behind the picture already in the card.
            reward.Add(Theme.Slab(Tone.Cream).Fill(-20, -26, -20, -36)).Node.SiblingIndex = 0;
            return reward.Also(new PlayAudioOnEnable(Theme.SfxEvent, Sounds.Coin));
        }

        // Every chest is drawn in the same box, so all of them open at the same point.
        var mouths = Enum.GetValues<ResourceItemDto>().Where(kind => kind.IsChest())
            .Select(kind => new KeyValueObject<ResourceItemDto, Node>(kind, mouth));
        // The spawner looks its point up with First, which throws on a kind without a pair, hence
        // one pair for every chest kind.
        return Group(places, mouth).With(new ChestRewardSpawner(Card, () => new Node(), places.Node, [.. mouths]));
    }
}
