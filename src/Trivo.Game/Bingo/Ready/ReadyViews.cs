using GamePlay.BingoGamePlay;
using GamePlay.BingoGamePlay.PowerUp.NewPowerUps;
using GamePlay.Effects;
using Trivo.Game.Wiring;

namespace GamePlay.Question;

public static class ReadyViews
{
    public const float CardSide = 600;

    private const float CardY = 250, PowerUpX = 182, PowerUpY = -240, BuyX = 412;

    public static ReadyToAnswerDialog Bingo(SharedAssets assets, BingoAssets bingo)
    {
        var card = CardViews.Face(assets.Player.Categories, CardSide);
        var controls = Controls(assets, card, bingo.SelectedCard, bingo.NotEnough).Holding(
            PowerUpViews.Buy(bingo, PowerUpTypeDto.MakeHarder).At(BuyX, PowerUpY),
            PowerUpViews.Buy(bingo, PowerUpTypeDto.MakeEasier).At(-BuyX, PowerUpY));
        var animation = Animation(assets, card, controls, bingo.ReadyToAnswerStartPosition);
        var handler = assets.Server.Bingo;
        var dialog = animation.With(new ReadyToAnswerDialog(
            card, animation, controls, bingo.QuestionToAnswer, bingo.OnCanceledAnsweringQuestion, handler, bingo.SelectedQuestionCard,
            bingo.Halt));
        return dialog.Also(new BingoReadyToAnswerDialogPowerUpHandler(
            controls, assets.Ui.BlockRaycast, dialog, card, handler, bingo.Cards, bingo.SelectedCard, bingo.Halt,
            assets.Ui.WaitingPanel));
    }

    /// <summary>Ready, Cancel and the two difficulty power-ups with their effects. The card itself becomes a Ready button too.</summary>
    /// <param name="selectedCard">None in a match, whose cards are not the board's.</param>
    public static ReadyControls Controls(
        SharedAssets assets, Element card, UserCardDtoVariable? selectedCard, HandleResourceNotEnough notEnough)
    {
        var selected = new PowerUpTypeDtoVariable();
        var easier = PowerUpViews.ForReady(assets, PowerUpTypeDto.MakeEasier, selected, selectedCard, notEnough).At(-PowerUpX, PowerUpY);
        var harder = PowerUpViews.ForReady(assets, PowerUpTypeDto.MakeHarder, selected, selectedCard, notEnough).At(PowerUpX, PowerUpY);
        var ready = Theme.Button(Tone.Green, Theme.ButtonText("آماده‌ام!", Tone.Green).InSize(72)).Sized(620, 180).At(0, -530)
            .Named("Ready");
        var cancel = Theme.Button("بازگشت", Tone.Red).Sized(340, 120).At(0, -730);

        var effects = new Node("Effects").InLayer(SortingLayer.Default, 1);
        var easierEffect = effects.With(EffectViews.Easier(assets.Ui.PlaySfx, effects));
        var harderEffect = effects.With(EffectViews.Harder(assets.Ui.PlaySfx, harder.Node, effects));
        return Group(Theme.Title("آماده‌ای؟", Tone.Violet).At(0, 690), easier, harder, ready, cancel, effects).Fill()
            .With(new ReadyControls([ready, card.With(new Button())], cancel, easier, harder, easierEffect, harderEffect, selected));
    }

    /// <summary>The whole dialog around a card of <see cref="CardSide"/>: it covers the scene and destroys itself at the end.</summary>
    /// <param name="surroundings">What comes and goes with the card: its controls, or just a caption.</param>
    public static ReadyToAnswerDialogAnimation Animation(
        SharedAssets assets, Element card, Element surroundings, Vector3Variable startPosition)
    {
        var (backdrop, rest) = (Theme.Backdrop().Blocking(), new Node().At(0, CardY));
        var glow = rest.Add(CardViews.Halo());
        var carrier = Group(card).At(0, CardY);
        // The question's own sky, so that the question seems to appear on it. The spinner is seen only if the server is slow.
        var spinner = Theme.Spinner(140).Faded(0);
        var sky = Theme.Backdrop().Holding(spinner).Inactive();
        Element[] covered = [backdrop, rest, surroundings, carrier];
        var root = Group(backdrop, rest, surroundings, sky, carrier).Fill().Faded(0);

        void Lift(float size, float presence)
        {
            root.Faded(1);
            card.Scaled(float.Lerp(CardViews.Side / CardSide, 1, size));
            backdrop.Node.Alpha = glow.Node.Alpha = surroundings.Node.Alpha = presence;
            // The second half of a double tap on the card must not press whatever has just appeared there.
            card.Node.Interactable = surroundings.Node.Interactable = presence == 1;
        }

        var clips = new ReadyClips(
            new AnimationClip(0.4f, t => Lift(Ease.OutBack.At(t), Ease.OutQuad.Between(0, 0.7f, t))),
            new AnimationClip(0.25f, t => Lift(1 - Ease.OutQuad.At(t), 1 - t)),
            new AnimationClip(0.45f, t =>
            {
                Lift(1, 1);
                sky.Faded(Ease.OutQuad.At(t)).SetActive(true);
                card.Node.Scale = new Vector2(1 - Ease.InBack.At(t), 1 + 0.15f * t);
            })
            { Next = new AnimationClip(1, t => spinner.Faded(Ease.OutQuad.Between(0.4f, 1, t))) },
            new AnimationClip(0.2f, t =>
            {
                // Only the sky fades: what it had covered would show through it.
                covered.SetActive(false);
                root.Faded(1 - t).BlocksPointer = false;
            }));
        var animator = root.With(new Animator()
            .OnTrigger("Show", clips.Show)
            .OnTrigger("Hide", clips.Hide)
            .OnTrigger(ReadyToAnswerDialogAnimation.ShowQuestionTrigger, clips.ShowQuestion)
            .OnTrigger(ReadyToAnswerDialogAnimation.FadeTrigger, clips.Fade));
        return root.Also(new PlaySfxOnEnable(assets.Ui.PlaySfx, Sfx.ReadyToAnswerOpen))
            .With(new ReadyToAnswerDialogAnimation(animator, clips, carrier, rest, startPosition)
            {
                DestroyOnHide = true,
                MoveCardHideTiming = 0.8f,
            });
    }
}
