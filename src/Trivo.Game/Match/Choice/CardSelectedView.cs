/*
 * Builds the panel for a chosen card: its face, a title with its category, a clock for the seconds
 * and a penalty card. Build lays these out in two nested groups and passes the parts that change
 * to PvpCardSelectedPanel, together with the match's variables. The seconds, name and info labels
 * are created without text of their own.
 */
using GamePlay.BingoGamePlay;
using GamePlay.Pvp.ChooseCategory;
using GamePlay.Pvp.Profile;
using Trivo.Game.Wiring;

namespace GamePlay.Pvp.CardSelected;

public static class CardSelectedView
{
    public static PvpCardSelectedPanel Build(SharedAssets assets, MatchAssets match)
    {
        var face = CardViews.Face(assets.Player.Categories, 500).At(0, 130);
        // The category name is read once, while building, so the match must already hold the
        // chosen card.
        var title = Theme.Outlined($"سوال بعدی: {match.Card.GetCategoryName()}", size: 62).NoWiderThan(960).At(0, 470);
        var seconds = Theme.Outlined("", Tone.Gold, 150).At(0, -4);
        var clock = new Image(new Capsule(Tone.Gold, 260)).Sized(260).At(0, -320)
            .Holding(new Image(new Box(Tone.Dim.Lip, 108)).Sized(216), seconds);
        var penalty = Penalty(assets.Views).At(0, -660);

        var content = Group(CardViews.Halo().At(0, 130), title, face, clock, penalty).Fill();
        // Starts fully transparent, so the panel stays unseen until its opacity is raised.
        var root = Group(content).Fill().Faded(0);
        var animation = root.With(new ShowAndHideAnimation(Motions.PopIn(root, content), Motions.PopOut(root, content)));
        return root.With(new PvpCardSelectedPanel(
            face.With(new PvpQuestionCard(face)), penalty, seconds, animation, match.CardSelected, match.Player, assets.Server.Pvp));
    }

    private static PvpInfoCard Penalty(BoundViews views)
    {
        var avatar = views.Avatar(170).At(Anchor.Right, -36, 6);
        // The texts are set in by 236: the avatar's inset of 36, its width of 170 and a gap of 30.
        var name = Theme.Caption().InSize(34).NoWiderThan(620).At(Anchor.Right, -236, 78);
        var info = Theme.Heading().InSize(60).NoWiderThan(620).At(Anchor.Right, -236, -50);
        var slab = Theme.Slab(Tone.Cream, 56).Sized(900, 260)
            .Holding(avatar, name, Theme.Body("جواب غلط به این سوال").At(Anchor.Right, -236, 22), info);
        // The inner With runs first, because PvpInfoCard takes the profile presenter as an
        // argument.
        return slab.With(new PvpInfoCard(slab.With(new PvpGameProfilePresenter(name, null, avatar)), info));
    }
}
