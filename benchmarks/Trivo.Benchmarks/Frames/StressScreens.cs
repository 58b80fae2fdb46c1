using System.Numerics;
using Trivo.Engine.Animation;
using Trivo.Engine.Scenes;
using Trivo.Game.Ui;
using static Trivo.Engine.Widgets.Layouts;

namespace Trivo.Benchmarks;

internal static class StressScreens
{
    private static readonly Tone[] Tones = [Tone.Teal, Tone.Violet, Tone.Blue, Tone.Red, Tone.Pink, Tone.Green];
    private static readonly string[] Words = ["جغرافیا", "ادبیات", "علوم", "تاریخ", "هنر", "ورزش", "طبیعت"];

    /// <summary>Thirty labelled cards, of the size of the reference's, over the backdrop.</summary>
    public static Element Cards(bool moving) => Group(Theme.Backdrop()).Fill().Holding(Enumerable.Range(0, 30).Select(i =>
    {
        var tone = Tones[i % Tones.Length];
        var card = Theme.Slab(tone).Sized(200, 260).At((i % 5 - 2) * 216, 760 - i / 5 * 310)
            .Holding(Theme.Outlined(Words[i % Words.Length], tone, 46));
        if (moving)
            card.MoveBy(new Vector2(0, 40), 0.3f + i * 0.01f).Eased(Ease.Linear).Looped(yoyo: true);
        return card;
    }));

    /// <summary>The dear case on a CPU: large sprites that are resampled instead of copied.</summary>
    public static Element PoppingDialog()
    {
        var card = Theme.Card(
            Theme.Ribbon(Tone.Violet, Theme.Title("خروج از بازی")),
            Theme.Paragraph("بازی هنوز تمام نشده است. اگر بیرون بروی، امتیاز این دور از دست می‌رود."),
            Row(40, Theme.Button("ادامه", Tone.Green), Theme.Button("خروج", Tone.Red))).Scaled(0.8f);
        card.ScaleTo(1.05f, 0.3f).Looped();
        var popup = Group(Theme.Dimmer(), card).Fill().Faded(0.5f);
        popup.FadeTo(1, 0.3f).Looped();
        return Group(Cards(moving: false), popup).Fill();
    }

    public static Element Prize() => Group(Cards(moving: false), Theme.Dimmer(), Theme.Rays(1000), Theme.Title("جایزه")).Fill();
}
