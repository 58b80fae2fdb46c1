/*
 * Runs the movement, tint and particles of one card. Several methods animate the same crown image
 * or node, so the stop methods kill the tweens and then put scale, rotation or tint back by hand,
 * because a killed tween may leave them halfway. Looped previews and shakes go on until their stop
 * method is called.
 */
namespace GamePlay.BingoGamePlay;

/// <param name="questionCard">What is seen of the card. The card's own node belongs to its reel.</param>
/// <param name="correctPlate">The slab under the crown, which takes the bingo's colour.</param>
public sealed class QuestionCardAnimation(
    Node questionCard, Animator animator, Image correctImage, Image correctPlate, Image failImage, ParticleEmitter correctAnswerParticle)
    : Component
{
    private Tween? bingoAnimation;

    public SKColor BingoColor { get; init; } = SKColors.Lime;

    public void AnimateAnswer(bool isCorrect)
    {
        if (!isCorrect)
        {
            failImage.Scaled(0).ScaleTo(1, 1).Eased(Ease.OutElastic);
            return;
        }

        // The crown is still in the air.
        correctImage.Scaled(0).ScaleTo(1, 0.5f).Eased(Ease.OutBounce).Delayed(0.7f);
        // The crown starts to bounce at 0.7 s, so the particles burst 0.15 s into the bounce.
        this.After(0.85f, correctAnswerParticle.Play);
    }

    public void StartPreviewBingoAnimation() => correctImage.ShakeScale(0.5f, 0.5f).Looped();

    public void StopPreviewBingoAnimation()
    {
        // This kills every tween on the crown, including an answer bounce that began at scale 0,
        // hence the reset to 1.
        correctImage.KillTweens();
        correctImage.Scaled(1);
    }

    public void StartBingoAnimation()
    {
        bingoAnimation = correctPlate.TintTo(BingoColor, 0.15f);
        correctImage.ScaleBy(0.22f, 0.22f).Eased(Ease.InOutSine).Looped(8, yoyo: true);
        correctPlate.Shine();
        correctAnswerParticle.Play();
    }

    public void StopBingoAnimation()
    {
        // Killed before the reset, or a stop within the 0.15 s tint would be coloured over again.
        bingoAnimation?.Kill();
        correctPlate.Tint = SKColors.White;
    }

    public void Shake() => questionCard.PunchScale(-0.1f, 0.5f, vibrato: 5, elasticity: 0).Looped(yoyo: true);

    public void StopShake()
    {
        questionCard.KillTweens();
        questionCard.Rotated(0).Scaled(1);
    }

    public void ChangeCategoryHide() => animator.SetTrigger("Hide");

    public void ChangeCategoryShow() => animator.SetTrigger("Show");
}
