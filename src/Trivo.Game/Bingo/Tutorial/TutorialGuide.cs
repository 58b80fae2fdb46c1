using GamePlay.StateMachine.States;

namespace GamePlay.BingoGamePlay;

/// <summary>Leads a new player through each turn with a pointing hand and a line of advice.</summary>
public sealed class TutorialGuide(
    StateMachineBrain brain, GameBoard gameBoard, DialogManager dialogManager, BoolVariable isPowerUpRequestPending,
    Element hand, Element bubble, Label hint) : Component
{
    private const float FadeSpeed = 6;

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
            hand.Node.WorldPosition = given.Target.WorldPosition + given.Target.Size * new Vector2(0.22f, -0.2f);
            (hint.Text, bubble.Node.Y) = (given.Text, given.BubbleY);
        }

        Node.Alpha = Math.Clamp(Node.Alpha + (advice is null ? -FadeSpeed : FadeSpeed) * Time.Delta, 0, 1);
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
