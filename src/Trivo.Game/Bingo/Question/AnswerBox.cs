namespace GamePlay.Question;

/// <summary>The answers of the question on show. Ids that are not among them are passed over, unless one must be there.</summary>
public sealed class AnswerBox(Func<AnswerButton> answerButtonTemplate, PlaySfx sfxPlayer) : Component
{
    private readonly Dictionary<long, AnswerButton> answerButtons = [];

    /// <summary>For the match: builds the avatar of the local player (true) or of the opponent (false).</summary>
    public Func<bool, Element>? AvatarTemplate { get; set; }

    /// <summary>The answer that the tutorial points at.</summary>
    public AnswerButton? ShiningAnswer { get; private set; }

    public void SetAnswers(IEnumerable<AnswerDto> answers)
    {
        foreach (var answer in answers)
            (answerButtons[answer.Id] = Add(answerButtonTemplate())).Initialize(answer);
    }

    public void ClearAnswers()
    {
        StopShiningAnswers();
        this.DestroyAllChildren();
        answerButtons.Clear();
    }

    public bool AnswerExists(long id) => answerButtons.ContainsKey(id);

    public Vector2 GetAnswerPosition(long id) => Get(id).Node.WorldPosition;

    public void SetCorrectAnswer(long id) => Get(id).HighlightGreen();

    public void SetWrongAnswer(long id) => Find(id)?.HighlightRed();

    /// <summary>A wrong second pick beside the right one goes unmarked.</summary>
    public void HandlePlayerAnswer(long[]? picks, long correctId)
    {
        SetCorrectAnswer(correctId);
        var isCorrect = picks is not null && picks.Contains(correctId);
        if (isCorrect)
            Burst(Bursts.Sparkles with { Count = 26, SpawnRadius = 150 }, correctId);
        else
            Array.ForEach(picks ?? [], SetWrongAnswer);
        PlayAnswerSfx(isCorrect);
    }

    /// <summary>Picks that did not count, as when they reached the server too late: the right one among them is not cheered.</summary>
    public static long[]? Uncounted(long[]? picks, long correctId) => picks?.Where(id => id != correctId).ToArray();

    public void PlayAnswerSfx(bool correct) => sfxPlayer.Play(correct ? Sfx.QuestionDialogCorrectAnswer : Sfx.QuestionDialogWrongAnswer);

    public void HideAnswer(long id)
    {
        Get(id).Hide();
        Burst(Bursts.Puff with { SpawnRadius = 130 }, id);
        sfxPlayer.Play(Sfx.QuestionDialogRemoveAnswer);
    }

    public void ShineAnswer(long id) => (ShiningAnswer = Find(id))?.Shine();

    public void StopShiningAnswers()
    {
        ShiningAnswer = null;
        ForAll(button => button.StopShine());
    }

    public void ShowCrowdAnswerPercentage(IReadOnlyDictionary<long, int> percentages)
    {
        foreach (var (id, percent) in percentages)
            Find(id)?.ShowCrowdAnswerBadge(percent);
    }

    public void DisableHighlightOutline() => ForAll(button => button.DisableHighlightOutline());

    public void InstantiateAvatar(long id, bool isPlayer) => Find(id)?.PlaceAvatar(AvatarTemplate!(isPlayer), isPlayer);

    public void RemoveAvatar(long id, bool isPlayer) => Find(id)?.RemoveAvatar(isPlayer);

    public void ClearAvatars() => ForAll(button => button.ClearAvatars());

    private AnswerButton? Find(long id) => answerButtons.GetValueOrDefault(id);

    private AnswerButton Get(long id) => Find(id) ?? throw new KeyNotFoundException("Answer does not exist");

    private void ForAll(Action<AnswerButton> change)
    {
        foreach (var button in answerButtons.Values)
            change(button);
    }

    /// <summary>Beside the box, not in it: its grid would give the effect a cell.</summary>
    private void Burst(ParticleStyle style, long id) => Node.Parent!.AddAt(Bursts.Once(style), GetAnswerPosition(id));
}
