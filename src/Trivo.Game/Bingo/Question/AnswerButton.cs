/*
 * One answer of a question: it raises its answer's id when clicked and shows what becomes of it,
 * from the outline of a pick to the colour of the verdict. AnswerBox creates it, calls Initialize,
 * which must come before any click because the click reads the answer, and then drives the rest by
 * id.
 */
namespace GamePlay.Question;

/// <param name="crowdAnswerBadge">Holds <paramref name="crowdAnswerText"/>.</param>
public sealed class AnswerButton(
    Button buttonComponent, Image plate, Label answerText, Element highlightOutline, Element crowdAnswerBadge, Label crowdAnswerText,
    Node avatarParent, LongEvent playerAnswered) : Component
{
    /// <summary>
    /// Keyed by isPlayer, so each side has one avatar here at most, and placing another destroys
    /// the first.
    /// </summary>
    private readonly Dictionary<bool, Element> spawnedAvatars = [];
    private AnswerDto answer = null!;

    public string Text => answerText.Text;

    public bool IsShining { get; private set; }

    public void Initialize(AnswerDto newAnswer) => answerText.Text = (answer = newAnswer).Text;

    public void Hide()
    {
        // The button is faded and not removed, so it must stop taking input itself. AnswerBox
        // still finds its id afterwards.
        Node.Interactable = Node.BlocksPointer = false;
        this.FadeTo(0, 0.15f);
    }

    public void HighlightGreen() => Highlight(Tone.Green);

    public void HighlightRed() => Highlight(Tone.Red);

    public void Shine()
    {
        IsShining = true;
        KeepShining().Forget();
    }

    public void StopShine() => IsShining = false;

    public void ShowCrowdAnswerBadge(int percent)
    {
        crowdAnswerText.Text = $"%{percent}";
        crowdAnswerBadge.SetActive(true);
    }

    public void HideCrowdAnswerBadge() => crowdAnswerBadge.SetActive(false);

    public void PlaceAvatar(Element avatar, bool isPlayer)
    {
        RemoveAvatar(isPlayer);
        spawnedAvatars[isPlayer] = avatarParent.Add(avatar);
    }

    public void RemoveAvatar(bool isPlayer)
    {
        if (spawnedAvatars.Remove(isPlayer, out var avatar))
            avatar.Destroy();
    }

    public void ClearAvatars()
    {
        RemoveAvatar(isPlayer: true);
        RemoveAvatar(isPlayer: false);
    }

    public void DisableHighlightOutline() => highlightOutline.SetActive(false);

    public void Deactivate() => buttonComponent.Interactable = false;

    protected override void Awake() => Listen(buttonComponent.Clicked, () =>
    {
        playerAnswered.Raise(answer.Id);
        highlightOutline.SetActive(true);
        // One click is all a button takes, so the two picks of a two-answer question cannot be the
        // same answer.
        Deactivate();
    });

    private void Highlight(Tone tone)
    {
        // Only the tone changes and the shape is kept. The cast needs the plate's sprite to be a
        // Slab.
        plate.Sprite = (Slab)plate.Sprite! with { Tone = tone };
        // The label made here is never shown; it only lends its style, at the size the text
        // already has.
        answerText.Style = Theme.Outlined("", tone, answerText.Style.Size).Wrapping().Style;
        plate.PunchScale(0.08f, 0.4f, vibrato: 5);
        DisableHighlightOutline();
    }

    private async Task KeepShining()
    {
        // Shines at about 0.5, 1.7 and 2.9 seconds, and so on. StopShine is noticed only after the
        // current wait, and one that comes within the first half second prevents any shine.
        await Delay(0.5f);
        while (IsShining)
        {
            plate.Shine();
            await Delay(1.2f);
        }
    }
}
