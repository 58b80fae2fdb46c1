/*
 * Checks when the particle emitter signals its end and where its attractor draws a particle, with
 * one coin style for both tests.
 */
using SkiaSharp;
using Trivo.Engine.Animation;
using Trivo.Engine.Drawing;
using Trivo.Engine.Scenes;

namespace Trivo.Tests.Engine.Animation;

public sealed class ParticleTests : StageTest
{
    private static readonly ParticleStyle Coins = new(new Box(SKColors.Gold, 10), 12) { EmitTime = 0.5f };

    /// <summary>
    /// With no particles the emitter must still signal its own end, or a caller waiting for it
    /// would hang.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(30)]
    public void Each_particle_reports_its_end_and_then_the_emitter_does(int count)
    {
        var (emitter, calls) = (Scene.Add(new ParticleEmitter(Coins) { Count = count }), "");
        emitter.ParticleFinished.Subscribe(() => calls += ".");
        emitter.LastParticleFinished.Subscribe(() => calls += "!");

        emitter.Play();
        Host.Run(emitter.Duration + 0.05);

        Assert.Equal(new string('.', count) + "!", calls);
    }

    [Fact]
    public void A_particle_is_last_seen_on_its_attractor()
    {
        var counter = Scene.Add(new Node().At(-400, 800));
        var emitter = Scene.Add(new ParticleEmitter(Coins) { Count = 1, Attractor = counter }.At(300, -500).Scaled(1.2f));
        // Shorter frames leave less travel between the last draws, so the end point can be checked
        // closely.
        Host.FrameTime /= 8;
        var lastSeen = SKRectI.Empty;

        // A draw follows each step, including the one that ends the emitter, so lastSeen comes
        // from that final draw.
        for (emitter.Play(); emitter.IsPlaying; lastSeen = Host.Draw())
            Host.Step();

        // The counter lies 140 right of and 160 below the canvas corner at (-540, 960), which is
        // (70, 80) at half scale.
        Assert.True(lastSeen.Contains(70, 80) && lastSeen.Width < 60, $"{lastSeen}");
    }
}
