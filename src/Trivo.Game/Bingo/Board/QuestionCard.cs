/*
 * Holds one question of the board and shows it as an open question, a right or wrong mark, or an
 * empty face. SetQuestionCard must come first, since ID and a tap both read CardData, which is
 * null until then. A tap on an open card publishes its position and data through shared variables,
 * and SetQuestionAnswered records the result before it animates it. Movement is left to
 * QuestionCardAnimation, while the ring and the repeated shine are run from here.
 */
namespace GamePlay.BingoGamePlay;

public sealed record QuestionCardFaces(QuestionCardPresenter Question, Element Correct, Element Wrong, Element Empty)
{
    /// <summary>
    /// Compares each face with the argument, so an element that is none of the four hides them all.
    /// </summary>
    public void Show(Element shown)
    {
        foreach (var face in (ReadOnlySpan<Element>)[Question, Correct, Wrong, Empty])
            face.SetActive(face == shown);
    }
}

public sealed class QuestionCardVariable : VariableScriptableObject<QuestionCard?>;

/// <summary>One card of the board.</summary>
/// <param name="highlight">The ring around a card that is about to make a bingo, or has just made one.</param>
public sealed class QuestionCard(
    Button cardButton, QuestionCardFaces faces, Element highlight, QuestionCardAnimation questionCardAnimation,
    UserCardDtoVariable selectedUserCardDto, Vector3Variable readyToAnswerStartPosition, ToastEvent toastEvent) : Component
{
    private Tween? shineTween;

    public UserCardDto CardData { get; private set; } = null!;

    public long ID => CardData.Id;

    public bool IsAnswered { get; private set; }

    public bool AnsweredCorrectly { get; private set; }

    public void SetQuestionCard(UserCardDto record)
    {
        CardData = record;
        faces.Question.Set(record);
        // A score means the question was answered earlier: above 0 is right, 0 is wrong. A null
        // score leaves the faces and both flags as they are.
        if (record.Score is { } score)
            SetQuestionAnsweredWithoutAnimation(score > 0);
    }

    public void SetQuestionAnsweredWithoutAnimation(bool isCorrect)
    {
        (IsAnswered, AnsweredCorrectly) = (true, isCorrect);
        faces.Show(isCorrect ? faces.Correct : faces.Wrong);
    }

    public void SetQuestionAnswered(bool isCorrect)
    {
        SetQuestionAnsweredWithoutAnimation(isCorrect);
        questionCardAnimation.AnimateAnswer(isCorrect);
    }

    public void SetEmpty() => faces.Show(faces.Empty);

    public void Shine()
    {
        // Without this a second call would leave two loops running, and StopShine could reach only
        // the later one.
        shineTween?.Kill();
        shineTween = this.After(1, () => faces.Question.Plate.Shine(0.8f)).Looped().InRealtime();
        Highlight(true);
    }

    public void StopShine()
    {
        shineTween?.Kill();
        Highlight(false);
    }

    public void ShowBingo()
    {
        questionCardAnimation.StartBingoAnimation();
        Highlight(true);
    }

    public void StopBingo()
    {
        questionCardAnimation.StopBingoAnimation();
        Highlight(false);
    }

    public void PreviewBingo() => questionCardAnimation.StartPreviewBingoAnimation();

    public void StopPreviewBingo() => questionCardAnimation.StopPreviewBingoAnimation();

    public void Shake() => questionCardAnimation.Shake();

    public void StopShake() => questionCardAnimation.StopShake();

    public void ChangeCategoryHide() => questionCardAnimation.ChangeCategoryHide();

    public void ChangeCategoryShow() => questionCardAnimation.ChangeCategoryShow();

    /// <summary>
    /// Reuses the follower already on the node, so a second call changes the target and does not
    /// add a rival component.
    /// </summary>
    public void SetFollowTarget(Node target) =>
        (Node.Get<QuestionCardFollowTarget>() ?? With(new QuestionCardFollowTarget())).SetTarget(target);

    protected override void Awake() => Listen(cardButton.Clicked, OnClick);

    private void OnClick()
    {
        if (IsAnswered)
        {
            toastEvent.Raise((AnsweredCorrectly ? "به این سوال جواب درست دادی" : "به این سوال جواب غلط دادی", 1));
            return;
        }

        // Set before the card data, so whoever reacts to the selection already finds this card's
        // position.
        readyToAnswerStartPosition.SetValue(Node.WorldPosition);
        selectedUserCardDto.SetValue(CardData);
    }

    private void Highlight(bool on)
    {
        // A fade still under way, say from a StopShine just before, would otherwise pull against
        // the new one.
        highlight.KillTweens();
        highlight.FadeTo(on ? 1 : 0, 0.15f);
    }
}
