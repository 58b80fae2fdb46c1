/*
 * Builds the screen on which one player picks a card from three boxes while the other looks on.
 * Panel assembles the cabinet, the boxes, the shuffle offer and the clock, and hands them to
 * ChooseCategoryPanel with the match's variables. Box makes one box with its opening and closing
 * clips, and passes on Card as a factory for its content. IsMyTurn is read during the build and
 * decides the hint, the clock's place and the boxes' delays, so the layout holds for one turn.
 */
using GamePlay.BingoGamePlay;
using GamePlay.BingoGamePlay.PowerUp.NewPowerUps;
using GamePlay.PvpGamePlay.Presenters;
using GamePlay.Question;
using Trivo.Game.Wiring;

namespace GamePlay.Pvp.ChooseCategory;

public static class ChoiceViews
{
    /// <summary>
    /// CardY is the height of the open card in the cabinet, and BoxDrop is how far the box lies
    /// below it: 150 - 370 puts the box at -220.
    /// </summary>
    private const float Pitch = BoardView.ColumnPitch, CardY = 150, BoxDrop = 370, BoxSide = 330;

    private static readonly Vector2 Window = new(972, 940);

    public static ChooseCategoryPanel Panel(SharedAssets assets, MatchAssets match)
    {
        var isMyTurn = match.IsMyTurn.Value;
        // Places run from right to left: 0 stands at +Pitch, 1 in the middle and 2 at -Pitch.
        PvpSelectBoxCard[] boxes = [.. Enumerable.Range(0, 3).Select(place => Box(assets, match, place).At((1 - place) * Pitch, CardY))];
        var turn = Theme.Outlined("", match.ChooserTone, 64);
        var hint = isMyTurn ? ShelfNote("یکی از کارت‌ها را انتخاب کن") : Thinking(assets, match);
        var cabinet = Showcase().Holding([.. boxes, hint, Theme.Ribbon(match.ChooserTone, turn).At(0, Window.Y / 2)]).At(0, -10);

        var shuffle = PowerUpViews.Shuffle(assets, match);
        var shuffleObj = match.PowerUps.Offer(Group(shuffle)).At(0, -660);

        // Lifted over the ready dialog, behind which the time keeps running.
        var timer = QuestionViews.TimerBar(820);
        // On the player's own turn the clock goes to -865, below the shuffle offer at -660;
        // otherwise it takes that same height.
        var clock = Row(20, Theme.Icon(Icons.Clock, 64), timer).At(0, isMyTurn ? -865 : -660).InLayer(SortingLayer.Default, 1);
        // The value is ignored, so any notice from CardSelected fades the clock.
        clock.Listen(match.CardSelected, _ => clock.FadeTo(0, 0.2f));

        // Two groups, so that the entrance works on the inner one and the listener below can hide
        // the outer one without the two setting the same opacity.
        var root = Group(Group(cabinet, shuffleObj, clock).Fill().Appearing()).Fill();
        root.Listen(match.OnReadyToAnswerSelected, () => root.Faded(0));
        // The initializer finishes before With receives the panel, so the match's variables are in
        // place when it is attached.
        return root.With(new ChooseCategoryPanel(turn, timer, boxes, shuffleObj, assets.Server.Pvp)
        {
            ShowPvpReadyToAnswer = match.ShowReadyToAnswer,
            ShowPvpCardCategories = match.ShowCardCategories,
            OnChooseCategoryTimeOut = match.OnChooseCategoryTimeOut,
            CardsShowVariable = match.CardsShow,
            CardSelectedVariable = match.CardSelected,
            PvpCardDtoVariable = match.Card,
            IsMyTurnVar = match.IsMyTurn,
            IsReadyToAnswerOpen = match.IsReadyToAnswerOpen,
            SelectedCardIdVariable = match.SelectedCardId,
            SelectedPowerUp = match.SelectedPowerUp,
            OpponentReadyToAnswerStartPosition = match.OpponentReadyToAnswerStartPosition,
        });
    }

    /// <summary>A golden showcase with a shelf for the boxes.</summary>
    private static Node Showcase() => BoardView.Cabinet(
        Window,
        Theme.Icon(EffectArt.Rays, 920).Tinted(Theme.SkyMiddle.WithAlpha(170)),
        Theme.Slab(Tone.Dim, 12).Sized(Window.X + BoardView.Rim, 130).At(0, -415));

    /// <summary>
    /// Sits on the showcase's shelf, whose middle is at -415.
    /// </summary>
    private static Label ShelfNote(string text) => Theme.Body(text).InSize(46).Colored(Theme.Mist).At(0, -422);

    /// <summary>The node's middle is where the card stands once the box is open.</summary>
    private static PvpSelectBoxCard Box(SharedAssets assets, MatchAssets match, int place)
    {
        // The holder is the card's place inside the box, at -370 - 48 = -418 and 0.56 of full
        // size. The target is the open card's place, at the node's middle and full size.
        var (holder, target) = (new Node().At(0, -BoxDrop - 48).Scaled(0.56f), new Node());
        var glow = Theme.Icon(EffectArt.Glow, 460).Tinted(Tone.Gold.Top).At(0, 60 - BoxDrop).Faded(0);
        var lid = Theme.Icon(Art.BoxLid, BoxSide).At(0, -BoxDrop);
        var sparkles = new ParticleEmitter(Bursts.Sparkles with { Count = 10, Direction = (40, 140) }).At(0, 40 - BoxDrop);

        // Poses the box for an amount from 0, closed, to 1, open. It sets absolute values and adds
        // nothing up, so both clips can share it and a repeated call does no harm.
        void Open(float amount)
        {
            // At 0.5 the lid is turned by 14, stands at 240 - 370 = -130 and keeps 0.75 of its
            // opacity, as the squared ease gives 0.25.
            lid.Rotated(28 * amount).Faded(1 - Ease.InQuad.At(amount)).Node.Y = 480 * amount - BoxDrop;
            glow.Faded(amount);
        }

        // The second clip plays the same poses backwards, from 1 - 0 = 1 to 1 - 1 = 0. Only the
        // opening clip sets off the sparkles, at its start.
        var animation = new PvpSelectBoxCardAnimation(
            new AnimationClip(0.4f, t => Open(Ease.OutQuad.At(t))) { Events = [(0, sparkles.Play)] },
            new AnimationClip(0.45f, t => Open(1 - Ease.InQuad.At(t))));
        // The card is passed as a function, so it is not built until that is called. On the
        // player's own turn places 0, 1 and 2 get delays of 0.2, 0.32 and 0.44, so the boxes
        // follow one another from the right; otherwise the delay is 0 for all three.
        // AnimationDuration equals the opening clip's 0.4.
        return Group(glow, holder, target, Theme.Icon(Art.BoxBase, BoxSide).At(0, -BoxDrop), lid, sparkles).Also(animation)
            .With(new PvpSelectBoxCard(animation, () => Card(assets, match), holder, target)
            {
                ShowDelay = match.IsMyTurn.Value ? 0.2f + 0.12f * place : 0,
                AnimationDuration = 0.4f,
            });
    }

    private static PvpQuestionCard Card(SharedAssets assets, MatchAssets match)
    {
        // Held at a little over half its size in the box, where the usual type would be too small to read.
        var face = CardViews.Face(assets.Player.Categories, nameSize: 58);
        // The wrapper, not the face, carries the question card component, which receives both.
        var button = CardViews.Pressable(face);
        return button.With(new PvpQuestionCard(face, button, match.ReadyToAnswerStartPosition));
    }

    /// <summary>The opponent, making up their mind above the closed boxes.</summary>
    private static Element Thinking(SharedAssets assets, MatchAssets match)
    {
        // The group is added to the cabinet without an offset, so these are cabinet coordinates:
        // the avatar stands at 170, above the boxes at -220.
        var avatar = assets.Views.Avatar(260).At(0, CardY + 20);
        var bubble = Theme.Slab(Tone.Red, 56).Sized(220, 124).At(-230, CardY + 110).Holding(ThinkingDots.Build());
        var caption = ShelfNote("حریف در حال انتخاب است");
        var thinking = Group(avatar, bubble, caption).Also(new PvpPlayerDtoPresenter(match.Opponent) { AvatarPresenter = avatar });
        // Bound to the group itself, so the subscription belongs to the node that it fades.
        match.CardSelected.Bind(thinking, selected =>
        {
            // Null means that no card is chosen yet, and the group has to stay visible. The
            // caption is part of the group and fades with it.
            if (selected is not null)
                thinking.FadeTo(0, 0.15f);
        });
        return thinking;
    }
}
