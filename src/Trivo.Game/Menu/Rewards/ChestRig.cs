/*
 * Builds a chest out of one look and moves it with clips, each a function of its progress from 0
 * to 1. The constructor makes the layers and lights; Build stacks them, ties the clips to the
 * triggers of ChestAnimation and returns the Chest. The clips share the layers, so one that takes
 * over must set again what the last one left: Breathe and the end of Open straighten a body that
 * Rattle has turned.
 */
namespace Trivo.Game.Menu;

/// <summary>A chest's layers and lights, and the four clips that move them.</summary>
public sealed class ChestRig
{
    public const float Size = 720;

    /// <summary>
    /// Feet is the ground line, 316.8 below the centre, shared by pivot, shadow and dust.
    /// OpenSeconds includes BurstSeconds, which leaves 0.7 s after the burst.
    /// </summary>
    private const float Feet = -Size * 0.44f, BurstSeconds = 0.6f, OpenSeconds = 1.3f;

    private readonly Image lid, openLid, glow, rays, flash, shadow;
    private readonly Node body, openParticle;
    private readonly ParticleEmitter dust = new(Bursts.Puff with { Direction = (0, 180), Speed = (900, 1700), Colors = [Theme.Mist] });

    public ChestRig(ChestLook look)
    {
        (lid, openLid) = (Theme.Icon(look.Lid, Size), Theme.Icon(look.OpenLid, Size).Inactive());
        body = Group(openLid, Theme.Icon(look.Base, Size), lid).Sized(Size).Faded(0);
        // 0.5 - 0.44 = 0.06 of the height, so the chest squashes and tilts about its feet rather
        // than its middle.
        body.TransformOrigin = new Vector2(0.5f, 0.5f + Feet / Size);
        glow = Theme.Icon(EffectArt.Glow, 1200).Tinted(look.Glow).Faded(0);
        flash = Theme.Icon(EffectArt.Glow, 1000).Faded(0);
        shadow = new Image(new Box(SKColors.Black.WithAlpha(90), 35)).Sized(Size * 0.92f, 70).At(0, Feet + 6).Scaled(0);
        // No wider than the canvas, so that they fade out before its edge beside a wide window's sky.
        rays = Theme.Icon(EffectArt.Rays, Stage.Width).Tinted(look.Glow).At(0, 40).Inactive();
        // Inactive until the burst, since its twinkles and sound start on being enabled.
        openParticle = Group(
            Bursts.Once(Bursts.Sparkles with { Count = 30, Size = 120, Speed = (700, 1600) }),
            Bursts.Once(Bursts.Confetti),
            new ParticleEmitter(RewardViews.Twinkles with { Direction = (50, 130), Speed = (200, 600) }) { PlaysOnEnable = true },
            new PlayAudioOnEnable(Theme.SfxEvent, Sounds.ChestOpen)).Inactive();
    }

    public Chest Build()
    {
        var root = Group(glow, rays, shadow, dust.At(0, Feet), body, flash, openParticle).Sized(Size);
        // Event times are in seconds: an out-bounce first touches down at 1/2.75 of its run, 0.29
        // s into 0.8.
        var show = new AnimationClip(0.8f, Drop) { Events = [(0.29f, Land)] };
        var animator = root.With(new Animator());
        var animation = root.With(new ChestAnimation(animator, show, openParticle));
        animator
            .OnTrigger(ChestAnimation.ShowTrigger, show)
            .OnTrigger(ChestAnimation.IdleTrigger, new AnimationClip(1.6f, Breathe) { Loops = true })
            .OnTrigger(ChestAnimation.ShakeTrigger, new AnimationClip(0.15f, t => Rattle(t, strength: 0.5f)) { Loops = true })
            .OnTrigger(ChestAnimation.OpenTrigger, new AnimationClip(OpenSeconds, Open)
            {
                Events = [(BurstSeconds, SweepRays), (BurstSeconds, animation.ShowParticleAndGiveRewards)],
            });
        return root.With(new Chest(animation));
    }

    private void Drop(float t)
    {
        var fallen = Ease.OutBounce.At(t);
        body.Faded(Ease.OutQuad.Between(0, 0.15f, t)).Y = (1 - fallen) * 1100;
        shadow.Scaled(fallen);
        // Ends at 0.55, the level from which Open raises the glow.
        glow.Faded(0.55f * Ease.OutQuad.Between(0.35f, 1, t));
    }

    private void Land()
    {
        dust.Play();
        Theme.SfxEvent.Raise(Sounds.ColumnDown);
    }

    private void Breathe(float t)
    {
        Squash(-0.03f * Motions.Wave(t));
        body.Rotation = lid.Node.Y = 0;
    }

    private void Rattle(float turns, float strength)
    {
        body.Rotation = 7 * strength * MathF.Sin(turns * MathF.Tau);
        lid.Node.Y = 16 * strength * Motions.Wave(2 * turns);
    }

    /// <summary>The reply can come at once, so the clip begins with a shake of its own.</summary>
    private void Open(float t)
    {
        var seconds = t * OpenSeconds;
        if (seconds < BurstSeconds)
        {
            var strain = seconds / BurstSeconds;
            // Four swings in 0.6 s are 0.15 s each, the pace and opening strength of the shake
            // clip, so one runs into the other; whole swings also end upright.
            Rattle(4 * strain, 0.5f + 0.5f * strain);
            Squash(0.14f * Ease.InQuad.At(strain));
            glow.Faded(0.55f + 0.45f * strain);
            return;
        }
        var after = Ease.Linear.Between(BurstSeconds, OpenSeconds, seconds);
        body.Rotation = 0;
        // Starts at the 0.14 where the strain ended, then springs past zero into a stretch and
        // settles.
        Squash(0.14f * (1 - Ease.OutElastic.At(after)));
        lid.SetActive(false);
        openLid.SetActive(true);
        rays.Scaled(Ease.OutCubic.At(after)).SetActive(true);
        flash.Faded(1 - Ease.OutQuad.At(after)).Scaled(1 + after);
    }

    /// <summary>They come to rest upright: a picture this large is costly to keep turning.</summary>
    private void SweepRays() => rays.Rotated(90).RotateTo(0, 3.5f);

    /// <summary>
    /// A positive amount flattens and widens, a negative one stretches: 0.14 gives 1.084 by 0.86.
    /// </summary>
    private void Squash(float amount) => body.Scale = new Vector2(1 + amount * 0.6f, 1 - amount);
}
