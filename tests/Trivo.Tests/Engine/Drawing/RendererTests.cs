/*
 * Compares rendered pixels to check that drawing only what changed looks the same as drawing
 * everything. The host's renderer keeps its picture from frame to frame, while a fresh Renderer on
 * the same runtime has nothing to reuse and serves as the reference. Other tests cover the changed
 * area a draw returns, allocations, colours, the tint for the surround and sprites that fail to
 * draw. Scene positions are in canvas units, and a bitmap 540 wide shows two units per pixel.
 */
using System.Numerics;
using SkiaSharp;
using Trivo.Engine.Animation;
using Trivo.Engine.Drawing;
using Trivo.Engine.Scenes;
using Trivo.Engine.Text;
using Trivo.Engine.Widgets;
using static Trivo.Engine.Widgets.Layouts;

namespace Trivo.Tests.Engine.Drawing;

public sealed class RendererTests : StageTest
{
    private static readonly TextStyle Outlined = new(60, SKColors.White) { OutlineColor = SKColors.Black, OutlineWidth = 8 };

    /// <summary>
    /// 540 pixels is exactly half a pixel per unit; 405 is 0.375, which puts edges between pixels.
    /// </summary>
    [Theory]
    [InlineData(540)]
    [InlineData(405)]
    public void Redrawing_what_changed_gives_the_pixels_of_a_whole_redraw_and_nearly_those_of_a_canvas(int width)
    {
        var (label, bar) = (new Label("سلام 12", Outlined), new Image(new Box(SKColors.Lime, 30)).Sized(700, 60).At(0, -400));
        var card = new Image(new Box(SKColors.Teal, 40, SKColors.White, 6)).Sized(400, 250).Holding(label);
        var owl = new Image(Picture.Asset("mascot/owl")).Sized(300).At(200, 150);
        var sparks = new ParticleEmitter(new ParticleStyle(Picture.Asset("effects/sparkle"), 8) { Spin = (90, 180) });
        Scene.Holding(new Image(new Box(SKColors.Indigo)).Fill(), Group(card).Sized(700, 400).Clipping(), owl, bar, sparks);
        // The changes build on one another, so their order matters: the card is moved, scaled,
        // turned and faded before it is destroyed at the end.
        Action[] changes =
        [
            () => card.MoveBy(new Vector2(233.3f, 111.4f), 0.2f), () => label.Text = "خداحافظ", () => bar.FillAmount = 0.37f,
            () => owl.RotateTo(40, 0.2f), () => card.Node.BringToFront(), () => card.ScaleTo(1.6f, 0.2f), () => owl.Shine(0.2f),
            () => card.RotateTo(-20, 0.2f), sparks.Play, () => card.FadeTo(0.4f, 0.2f), () => owl.SetActive(false), card.Destroy,
        ];

        Host.Draw(width);
        foreach (var (index, change) in changes.Index())
        {
            change();
            // Ten frames are shorter than the 0.2 second tweens, which take twelve, so the
            // pictures are compared in mid-motion and one change runs on into the next.
            for (var frame = 0; frame < 10; frame++)
            {
                Host.Step();
                Host.Draw(width);
            }

            using var patched = Host.Snapshot(width);
            using var whole = new SKBitmap(patched.Info);
            using var fresh = new Renderer(Host.Runtime);
            fresh.Draw(whole);
            // Must match byte for byte: anything stale left by a partial redraw shows up here.
            Assert.True(whole.GetPixelSpan().SequenceEqual(patched.PeekPixels().GetPixelSpan()), $"after change {index}");

            // The graphics card's way. The two round differently, and may disagree about a hard edge here and there.
            using var bySkia = new SKBitmap(patched.Info);
            using var canvas = new SKCanvas(bySkia);
            // This renderer has just drawn the same scene; without invalidating it, the empty
            // canvas might receive only what changed since.
            fresh.Invalidate();
            fresh.Draw(canvas, whole.Info.Size);
            // Counts bytes, not pixels, so one pixel that differs can count several times.
            var unlike = whole.Bytes.Zip(bySkia.Bytes).Count(pair => Math.Abs(pair.First - pair.Second) > 24);
            Assert.True(unlike < 50, $"{unlike} values differ after change {index}");
        }
    }

    [Fact]
    public void Sprites_of_any_size_and_pose_can_be_drawn_and_leave_no_trace()
    {
        // A fixed seed, so a failure at a given sprite can be repeated.
        var random = new Random(5);
        float Any(params float[] values) => values[random.Next(values.Length)];
        Sprite[] sprites = [new Box(SKColors.Red, 12), new Box(SKColors.Red), Picture.Asset("effects/rays"), Picture.Asset("mascot/owl")];
        // In the corner where the bitmap ends.
        var window = Scene.Add(new Node().Sized(300).At(Anchor.BottomRight).Clipping());
        using var blank = Host.Snapshot();
        for (var i = 0; i < 600; i++)
        {
            var image = window.Add(new Image(sprites[i % sprites.Length]).Sized(Any(0.1f, 3, 15, 70, 500), Any(0.1f, 3, 15, 70, 500)));
            // The values mix ordinary poses with awkward ones: edges on or just over the window's
            // border, a turn too small to see, mirrored and nearly vanished scales.
            image.At(Any(-150, 0.5f, 143, 149), Any(-149, -143, 0, 150)).Rotated(Any(0, 0, 1e-5f, 33, 90, 180));
            image.Node.Scale = new Vector2(Any(1, 1, -1, 1e-4f, 0.3f, 9), Any(1, 1, -1, 1e-4f, 0.3f, 9));
            image.Shine(Any(0.001f, 0.04f));
            Host.Step();
            Host.Draw();
            // The sprite must have been drawn before it is hidden. The snapshot then has to equal
            // the blank one, so each pixel it touched must have been restored, its shine included.
            image.SetActive(false);
            using var after = Host.Snapshot();
            Assert.True(blank.PeekPixels().GetPixelSpan().SequenceEqual(after.PeekPixels().GetPixelSpan()), $"after sprite {i}");
        }
    }

    [Fact]
    public void A_still_screen_is_neither_drawn_nor_allocates_and_a_small_change_stays_small()
    {
        var dot = new Image(new Box(SKColors.Red, 10)).Sized(40);
        Scene.Holding(new ScrollView(Stack(10, new Label("سلام", Outlined), new Button().Sized(100))).Fill(), dot);
        Scene.Add(new Image(Picture.Asset("mascot/owl")).Sized(200));
        bool Frame()
        {
            // Asking for the pointer's shape puts hit testing under the same ban on allocation as
            // stepping and drawing.
            Host.Runtime.Step();
            Host.Runtime.Input.ShapeAt(default);
            return !Host.Draw().IsEmpty;
        }

        // The tuple runs its three frames in order: the first draws, the next two find nothing to
        // do. They also get one-time allocations out of the way before the measurement.
        Assert.Equal((true, false, false), (Frame(), Frame(), Frame()));
        var before = GC.GetAllocatedBytesForCurrentThread();
        Frame();
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);

        dot.Node.X += 10;
        // The dot is 20 pixels wide and moves by 5, so its old and new places span 25; the range
        // leaves up to 10 for margins.
        Assert.InRange(Host.Draw().Width, 25, 35);
    }

    [Fact]
    public void Fills_tints_fades_and_clips_colour_the_right_pixels()
    {
        Scene.Holding(
            new Image(new Box(SKColors.White, 20)) { FillAmount = 0.25f }.Tinted(SKColors.Red).Sized(800, 100).At(0, 400),
            Group(new Image(new Box(SKColors.Blue)).Sized(800, 100)).Sized(200).Clipping().Faded(0.2f));

        // A quarter of 800 is 200, and the bar fills from the right, so red covers x from 200 to
        // 400.
        Assert.Equal([SKColors.Red, SKColors.Black], [PixelAt(220, 400), PixelAt(180, 400)]);
        // The group's clip ends at 100, between the two points. Blue at 0.2 over black is 255 *
        // 0.2 = 51.
        Assert.Equal([new SKColor(0, 0, 51), SKColors.Black], [PixelAt(90, 0), PixelAt(110, 0)]);
    }

    [Fact]
    public void The_surround_takes_the_shades_that_reach_the_edges_at_their_opacity_and_the_sky_uncovers_it()
    {
        var sky = new Box(SKColors.Indigo);
        Host.Runtime.Stage.Surround = sky;
        var (shade, dark) = (new SKColor(0, 0, 0, 200), new SKColor(255, 0, 0, 128));
        var dialog = Group(new Image(new Box(shade)).Fill().ReachingEdges(), new Image(new Box(SKColors.White)).Sized(400)).Fill();
        var panel = new Image(new Box(dark)).Fill().ReachingEdges();
        // Shows the same sprite as the stage's surround, so fading it in takes the tint away
        // instead of adding to it.
        var cover = new Image(sky).Fill().ReachingEdges();
        // A full-canvas fill that is not marked stays on the canvas.
        Scene.Holding(new Image(new Box(SKColors.Lime)).Fill(), dialog.Faded(0), panel.Faded(0), cover.Faded(0));
        using var bitmap = new SKBitmap(540, 960);
        using var renderer = new Renderer(Host.Runtime);
        SKColor Tint(Action change)
        {
            change();
            renderer.Draw(bitmap);
            return renderer.SurroundTint;
        }

        Assert.Equal(SKColors.Transparent, Tint(() => { }));
        // The group's opacity scales the shade's own: 200 * 0.5 = 100. The white box is not marked
        // as reaching the edges and adds nothing.
        Assert.Equal(new SKColor(0, 0, 0, 100), Tint(() => dialog.Node.Alpha = 0.5f));
        Assert.Equal(shade, Tint(() => dialog.Node.Alpha = 1));
        // Nothing has changed, so the tint must outlive a draw with no work to do.
        Assert.Equal(shade, Tint(() => { }));
        // Red at half over black at 200: 128 + 200 * 127 / 255 of alpha, of which red is 128 / 228.
        Assert.Equal(new SKColor(143, 0, 0, 228), Tint(() => panel.Node.Alpha = 1));
        // The cover at half keeps the colour and halves what shows: 228 * 0.5 = 114.
        Assert.Equal(new SKColor(143, 0, 0, 114), Tint(() => cover.Node.Alpha = 0.5f));
        Assert.Equal(SKColors.Transparent, Tint(() => cover.Node.Alpha = 1));
        Assert.Equal(SKColors.Transparent, Tint(() => (panel.Node.Alpha, cover.Node.Alpha, dialog.Node.Alpha) = (0, 0, 0)));
    }

    [Fact]
    public void A_sprite_that_has_been_jolted_is_as_sharp_as_before()
    {
        var label = Scene.Add(new Label("سلام", Outlined).At(0.7f, 0.7f));
        Host.Step();
        using var before = Host.Snapshot();
        // As a tween might leave it: a scale this close to 1 must draw exactly like 1, without a
        // blur from resampling.
        label.Node.Scale = new Vector2(1.000001f);
        using var after = Host.Snapshot();
        Assert.True(before.PeekPixels().GetPixelSpan().SequenceEqual(after.PeekPixels().GetPixelSpan()));
    }

    [Fact]
    public void A_sprite_that_cannot_be_drawn_is_logged_and_the_rest_is_shown()
    {
        Scene.Holding(new Image(Picture.Asset("missing")).Sized(100), new Image(new Broken()).Sized(100));
        Scene.Add(new Image(new Box(SKColors.Red)).Sized(100).At(300, 0));

        Assert.Equal(SKColors.Red, PixelAt(300, 0));
        // One entry for the missing picture and one for the sprite that throws; the red box added
        // after them is still drawn.
        Assert.Equal(2, Host.Log.Count);
        Host.Fault = null;
    }

    private SKColor PixelAt(int x, int y)
    {
        using var image = Host.Snapshot();
        // From canvas units, centred with y up, to pixels of a 540 by 960 picture with y down:
        // (220, 400) becomes (380, 280).
        return image.PeekPixels().GetPixelColor(270 + x / 2, 480 - y / 2);
    }

    private sealed record Broken : Sprite
    {
        public override void Paint(SKCanvas canvas, SKSize size) => throw new InvalidOperationException();
    }
}
