namespace Trivo.Game.Menu;

/// <summary>The three banners that the game builds from a tournament's colour and picture.</summary>
public static class BannerViews
{
    public const float CarouselWidth = 820, CarouselHeight = 1020;

    public static TournamentBanner ForCarousel(TournamentColorData colors, Sprite art)
    {
        var name = Theme.Title("", colors.Tone).Sized(740, 140).At(0, 404);
        var picture = Theme.Icon(art, 0).Sized(600, 520).At(0, 84);
        var padlock = Theme.Icon(Art.Padlock, 240).At(0, 70);
        var countdown = Countdown(colors, 600, 80).At(0, -218);
        // Entry and lock plate take the same spot. TournamentBanner switches the entry off while
        // the player's level is too low, and the plate belongs to the Lock.
        var (entry, locked) = (Entry(colors, 580, 170, 66).At(0, -368), LockPlate(580, 170, 48, out var minLevel).At(0, -368));
        var coinTag = CoinTag().On(Anchor.Top, 0, 4);
        // Rays, picture and padlock overlap around the same centre, so their order in this list
        // matters.
        var face = Theme.Slab(colors.Tone, 64).Fill()
            .Holding(Rays(colors, 780).At(0, 84), picture, padlock, name, countdown, entry, locked, coinTag);

        // The carousel scales the banner itself, so it is the face that dips under the finger.
        var button = Theme.Tappable(face, dip: 0.025f);
        // The banner component goes on the outer group, so its Node, which MenuBannerManager gives
        // to the carousel, is the group and not the tappable face.
        return Group(face).Sized(CarouselWidth, CarouselHeight).With(
            new TournamentBanner(
                BannerType.MenuBanner, name, button, face.With(new Lock([padlock, locked], [])), minLevel, countdown, entry)
            {
                TournamentTitleVelnoraCoin = coinTag,
            });
    }

    public static TournamentBanner ForPage(TournamentColorData colors, Sprite art)
    {
        // Horizontal centre of the text column, right of the middle; the picture and padlock are
        // centred at -280, on the left.
        const float Text = 196;
        var name = Theme.Outlined("", colors.Tone, 68).Sized(520, 100);
        var countdown = Countdown(colors, 520, 64);
        var (entry, locked) = (Entry(colors, 420, 116, 50), LockPlate(420, 116, 50, out var minLevel));
        var padlock = Theme.Icon(Art.Padlock, 150).At(-280, 0);
        var coinTag = CoinTag().On(Anchor.Bottom, -270, 16).Scaled(0.8f);
        var face = Theme.Slab(colors.Tone, 56).Sized(980, 390).Holding(
            Rays(colors, 370).At(-280, 8), Theme.Icon(art, 0).Sized(370, 320).At(-280, 8), padlock,
            Stack(20, name, countdown, entry, locked).At(Text, 8), coinTag);
        var button = Theme.Tappable(face, dip: 0.025f);
        // Nothing scales this banner from outside, so the face itself carries the component and no
        // outer group is needed.
        return face.With(
            new TournamentBanner(
                BannerType.TournamentBanner, name, button, face.With(new Lock([padlock, locked], [])), minLevel, countdown, entry)
            {
                // Asks for the short form, so a minimum level of 5 reads "سطح 5" instead of a
                // whole sentence. The plate here is 420 wide, against 580 in the carousel.
                VerboseMinLevelText = false,
                TournamentTitleVelnoraCoin = coinTag,
            });
    }

    /// <summary>The head of the leaderboard dialog, which lays its countdown over it.</summary>
    public static Element ForLeaderboard(TournamentColorData colors, Sprite art) =>
        Head(colors.LeaderboardBgBottomSprite, Rays(colors, 340), art, Theme.Outlined("", colors.Tone, 84));

    /// <summary>Stands in for a tournament's own head until that has loaded, or for good if it cannot be.</summary>
    public static Element PlainHead(BannerColor.Color color)
    {
        (BannerColor.Color Color, Tone Tone)[] tones =
        [
            (BannerColor.Color.Violet, Tone.Violet), (BannerColor.Color.Blue, Tone.Blue),
            (BannerColor.Color.Red, Tone.Red), (BannerColor.Color.Yellow, Tone.Gold),
        ];
        var name = Theme.Outlined("", size: 84);
        // The head starts without a plate. The BannerColor attached below sets the slab of the
        // chosen colour when it is enabled, so a colour missing from the table above would leave
        // the head bare.
        var head = Head(plate: null, Theme.Icon(EffectArt.Glow, 340), Art.Cup, name);
        // Each colour gets a slab entry, but only yellow has a text entry; with the other three
        // the title keeps the colour it was made with.
        return head.Also(new BannerColor(
            color,
            [.. tones.Select(map => new BannerColor.ColorImageSpriteMap(map.Color, head, new Slab(map.Tone, 64)))],
            [new(BannerColor.Color.Yellow, Tone.Cream.Top)],
            name));
    }

    public static SetRemainingTime Countdown(TournamentColorData colors, float width, float height)
    {
        // Text size follows the pill's height: 80 gives 42.4 and 64 gives about 34.
        var text = Theme.Body().OnDark().InSize(height * 0.53f).Fill(24, 0, 24, 0);
        var pill = new Image(colors.TextHolderSprite).Sized(width, height).Holding(text);
        // TimerText and SetRemainingTime share one label, so the pill has a single line of text
        // whichever of them writes it.
        return pill.With(new SetRemainingTime(pill.With(new TimerText(text)), text));
    }

    /// <summary>
    /// Common layout of both leaderboard heads: halo and picture share a centre on the left, with
    /// the name to their right. The plate may be null, as PlainHead passes it, if something sets
    /// the sprite later.
    /// </summary>
    private static Image Head(Sprite? plate, Element halo, Sprite art, Label name) => new Image(plate).Sized(1000, 360)
        .Holding(halo.At(-280, 8), Theme.Icon(art, 0).Sized(350, 304).At(-280, 8), name.Sized(540, 130).At(186, 52))
        .Also(new LeaderboardBanner(name));

    /// <summary>They stand still: turning, they would have most of the resting menu redrawn in every frame.</summary>
    private static Image Rays(TournamentColorData colors, float size) =>
        Theme.Icon(colors.LeaderboardBgPatternSprite, size).Tinted(SKColors.White.WithAlpha(120));

    /// <summary>Only looks like a button: the whole banner is one.</summary>
    private static TournamentBannerEntry Entry(TournamentColorData colors, float width, float height, float textSize)
    {
        // A green banner gets a gold entry, since a green plate would blend into it; on other
        // tones the entry is green.
        var tone = colors.Tone == Tone.Green ? Tone.Gold : Tone.Green;
        var (amount, icon) = (Theme.Outlined("", tone, textSize), Theme.Icon(null, textSize * 1.3f));
        var (free, resume) = (Theme.Outlined("بازی رایگان", tone, textSize), Theme.Outlined("ادامه بازی", tone, textSize));
        var paid = Row(textSize * 0.3f, Theme.Outlined("بازی", tone, textSize), icon, amount);
        // The three faces lie on top of each other. TournamentBannerEntry.Set leaves exactly one
        // of them active, so a new face needs its own case there.
        return Plate(tone, width, height, free, paid, resume)
            .With(new TournamentBannerEntry(amount, icon)
            {
                ActivateIfFree = [free],
                ActivateIfNotFree = [paid],
                ActivateIfHasResumeGame = [resume],
            });
    }

    private static Image LockPlate(float width, float height, float textSize, out Label minLevel)
    {
        // The label is returned because TournamentBanner writes its text. Of the width, 130 is
        // kept back from the text: a plate of 580 leaves 450 and one of 420 leaves 290.
        minLevel = Theme.Outlined("", Tone.Dim, textSize).NoWiderThan(width - 130);
        return Plate(Tone.Dim, width, height, Row(14, Theme.Icon(Icons.Lock, textSize * 1.1f), minLevel));
    }

    /// <summary>
    /// The faces are grouped in one area that leaves out the slab's lip, so they centre on the
    /// plate proper. Being a group and not a row, it lets them overlap.
    /// </summary>
    private static Image Plate(Tone tone, float width, float height, params IEnumerable<Element> face) =>
        Theme.Slab(tone).Sized(width, height).Holding(Group(face).Fill(0, 0, 0, Slab.LipHeight));

    private static TournamentTitleVelnoraCoin CoinTag()
    {
        var (coins, winners) = (Theme.Number(size: 40), Theme.Number(size: 36));
        var line = Row(12, Theme.Icon(ResourceArt.VelnoraCoin, 60), coins, Words("برای"), winners, Words("برنده"));
        // The box starts with width 0 and FitToChild widens it around the line, because the two
        // numbers are only known once a tournament is injected.
        return new Image(new Box(Theme.Ink, 40, Tone.Teal.Top, 5)).Sized(0, 80).Holding(line)
            .Also(new FitToChild(line.Node, new Vector2(56, 0)))
            .With(new TournamentTitleVelnoraCoin(coins, winners));

        static Label Words(string text) => Theme.Caption(text).InSize(36).OnDark();
    }
}
