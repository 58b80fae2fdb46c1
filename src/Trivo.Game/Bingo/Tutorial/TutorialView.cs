/*
 * Builds the tutorial's pointing hand and advice bubble and attaches the TutorialGuide that moves
 * them. The group starts invisible, and the guide fades it in when it has advice.
 */
namespace GamePlay.BingoGamePlay;

public static class TutorialView
{
    /// <summary>
    /// Used both for the finger's motion and for the guide's reach test, which must agree.
    /// </summary>
    private const float Bob = 22;

    public static TutorialGuide Build(StateMachineBrain brain, GameBoard board, DialogManager dialogs, BingoAssets bingo)
    {
        // The group's own middle is the fingertip.
        var finger = Theme.Icon(EffectArt.Hand, 170).At(12, -96).Bobbing(Bob, 0.8f);
        var hand = Group(finger).Rotated(24);
        var hint = Theme.Body().OnDark();
        var bubble = new Image(new Box(Theme.Ink, 44, Tone.Teal.Top, 5)).Sized(0, 88).Also(new FitToChild(hint.Node, new Vector2(170, 0)))
            .Holding(hint.At(-30, 0), Theme.Icon(MascotArt.Owl, 130).On(Anchor.Right, -36, 10));
        return Group(bubble, hand).Fill().Faded(0)
            .With(new TutorialGuide(brain, board, dialogs, bingo.IsPowerUpRequestPending, hand, finger, Bob, bubble, hint));
    }
}
