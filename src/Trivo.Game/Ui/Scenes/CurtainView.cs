/*
 * Builds the loading curtain and the two clips that move it. Both clips drive the same Pose, one
 * forwards and one backwards, and LoadingBetweenScenes starts them through the animator's
 * triggers.
 */
namespace Trivo.Game.Ui;

public static class CurtainView
{
    /// <summary>Two halves of the night sky that meet behind the owl.</summary>
    public static LoadingBetweenScenes Build(
        ActionEvent showLoading, ActionEvent hideLoading, ActionEvent onCurtainClosed, ActionEvent onCurtainOpened)
    {
        var (left, right) = (Half(Anchor.Left, Anchor.Right), Half(Anchor.Right, Anchor.Left));
        var emblem = new Image(new Capsule(Tone.Gold, 420)).Sized(420).Holding(
            new Image(new Box(Tone.Dim.Lip, 186)).Sized(372),
            Theme.Icon(MascotArt.Owl, 300).At(0, 4).Bobbing(12, 0.9f));
        var cloth = Group(left, right, emblem).Fill().Blocking().Inactive().Named("Curtain");

        // Takes 0 for open and 1 for closed. At 0 each half is shifted outwards by half the stage
        // width and the emblem has 0.6 of its size; at 1 the halves meet and the emblem is full
        // size.
        void Pose(float closed)
        {
            cloth.SetActive(true);
            right.X = (1 - closed) * Stage.Width / 2;
            left.X = -right.X;
            emblem.Scaled(Ease.OutBack.Between(0.6f, 1, closed));
        }

        var close = new AnimationClip(0.45f, t => Pose(Ease.InOutSine.At(t)));
        // The event at the clip's end switches the cloth off, since it would otherwise go on
        // blocking input.
        var open = new AnimationClip(0.45f, t => Pose(1 - Ease.InOutSine.At(t))) { Events = [(0.45f, () => cloth.SetActive(false))] };
        var animator = new Animator { IsRealtime = true }
            .OnTrigger(LoadingBetweenScenes.CloseTrigger, close)
            .OnTrigger(LoadingBetweenScenes.OpenTrigger, open);
        // The animator sits on the outer group, so it is not switched off together with the cloth.
        return Group(cloth).Fill().InLayer(SortingLayer.Curtain).Also(animator)
            .With(new LoadingBetweenScenes(showLoading, hideLoading, onCurtainClosed, onCurtainOpened, animator, close, open));
    }

    private static Node Half(Vector2 side, Vector2 seam) => Group(
            Theme.Backdrop().At(side).Sized(Stage.Width, Stage.Height),
            new Image(new Box(Tone.Gold.Lip)).Sized(18, Stage.Height).At(seam),
            new Image(new Box(Tone.Gold.Top)).Sized(10, Stage.Height).At(seam))
        .Sized(Stage.Width / 2, Stage.Height).At(side).Clipping();
}
