using GamePlay.StateMachine.States;

namespace GamePlay.BingoGamePlay;

/// <summary>Leads a new player through each turn with a pointing hand and a line of advice.</summary>
public sealed class TutorialGuide(
    StateMachineBrain brain, GameBoard gameBoard, DialogManager dialogManager, BoolVariable isPowerUpRequestPending,
    Element hand, Element finger, float fingerBob, Element bubble, Label hint) : Component
{
    private const float FadeSpeed = 6, Gap = 16;

    // Where the finger stands before it starts to bob, so that the hand's reach is the same at every moment of its bobbing.
    private readonly float fingerRest = finger.Node.Y;
    private Advice? boardAdvice;

    /// <summary>What the hand points at now.</summary>
    public Node? Target { get; private set; }

    protected override void OnEnable() => WhileEnabled(isPowerUpRequestPending, _ => boardAdvice = null);

    protected override void Update()
    {
        var advice = dialogManager.IsShowingAnyDialog ? null : Advise();
        Target = advice?.Target;
        if (advice is { } given)
        {
            (hint.Text, bubble.Node.Y) = (given.Text, given.BubbleY);
            Point(given.Target, isFromAbove: false);
            if (Reaches(given.BubbleY))
                Point(given.Target, isFromAbove: true);
        }

        Node.Alpha = Math.Clamp(Node.Alpha + (advice is null ? -FadeSpeed : FadeSpeed) * Time.Delta, 0, 1);
    }

    /// <summary>
    /// The hand hangs below its fingertip, so from a card of the bottom row it would reach into the advice beneath the board: there
    /// it comes from above instead, over the card that it does not point at.
    /// </summary>
    private void Point(Node target, bool isFromAbove)
    {
        hand.Node.Scale = new Vector2(1, isFromAbove ? -1 : 1);
        hand.Node.WorldPosition = target.WorldPosition + target.Size * new Vector2(0.22f, isFromAbove ? 0.2f : -0.2f);
    }

    /// <summary>Whether the finger, anywhere it bobs, comes within a gap of the bubble standing at that height.</summary>
    private bool Reaches(float bubbleY)
    {
        var (node, parent) = (finger.Node, bubble.Node.Parent!);
        var (bottom, top) = (float.PositiveInfinity, float.NegativeInfinity);
        foreach (var lift in (ReadOnlySpan<float>)[fingerRest - node.Y, fingerRest + fingerBob - node.Y])
        {
            for (var corner = 0; corner < 4; corner++)
            {
                var onHand = hand.Node.ToLocal(node.ToWorld(new Vector2(corner % 2 * 2 - 1, corner / 2 * 2 - 1) * node.Size / 2));
                var y = parent.ToLocal(hand.Node.ToWorld(onHand + new Vector2(0, lift))).Y;
                (bottom, top) = (Math.Min(bottom, y), Math.Max(top, y));
            }
        }

        var reach = bubble.Node.Height / 2 + Gap;
        return bottom < bubbleY + reach && top > bubbleY - reach;
    }

    private Advice? Advise()
    {
        if (brain.CurrentState is IdleGameBoardState)
            return boardAdvice ??= AdviseOnBoard();
        boardAdvice = null;
        return brain.CurrentState switch
        {
            ReadyToAnswerState { Dialog: { IsCommitted: false } ready } =>
                new Advice(ready.ReadyButton.Node, "برای دیدن سوال، «آماده‌ام» را بزن", -870),
            QuestionDialogState { Dialog.AnswerBox.ShiningAnswer: { } answer } =>
                new Advice(answer.Node, "تا وقت هست، جواب درست را بزن", 134),
            _ => null,
        };
    }

    private Advice? AdviseOnBoard()
    {
        var grid = gameBoard.GetActiveCards();
        if (BingoCalculator.GetMostPromisingCard(grid) is not { } card)
            return null;
        var text = BingoCalculator.GetCardsThatWillCreateBingoAfterAnswer(grid).Contains(card) ? "با این کارت بینگو می‌شوی!"
            : grid.Cast<QuestionCard>().Any(other => other.AnsweredCorrectly) ? "تاج‌ها را در یک خط ردیف کن"
            : "یک کارت را انتخاب کن";
        return new Advice(card.Node, text, -550);
    }

    private readonly record struct Advice(Node Target, string Text, float BubbleY);
}
