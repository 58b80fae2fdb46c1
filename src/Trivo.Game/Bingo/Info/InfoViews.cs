/*
 * Assembles the rules dialog from the pages of InfoPages, in a general form and in one with
 * figures from the current game. Both go through Panel, which wraps the pages in equal sheets,
 * puts them in a clipped carousel and adds the buttons and dots below. InfoDialog then gets the
 * same sheets and the done button, and follows the carousel to tell when the last page is reached.
 */
using Trivo.Game.Wiring;
using Velnora.MenuCarousel;

namespace GamePlay.BingoGamePlay;

public static class InfoViews
{
    private const float Width = 880, Height = 1000;

    /// <summary>The rules in general, for where there is no game to take figures from.</summary>
    public static InfoDialog Rules(SharedAssets assets) =>
        Panel(assets, InfoPages.Basics(), InfoPages.Lines(), InfoPages.Multiplier(assets), InfoPages.PowerUps());

    /// <summary>
    /// The score pages read the current game when they are enabled, so there must be one before
    /// this dialog is shown.
    /// </summary>
    public static InfoDialog InGame(SharedAssets assets, BingoAssets bingo) => Panel(
        assets, InfoPages.Categories(assets, bingo), InfoPages.StarScores(assets), InfoPages.LineScores(assets), InfoPages.PowerUps());

    /// <summary>A dialog of pages that reads from right to left. Each page is at most 880 by 1000.</summary>
    public static InfoDialog Panel(SharedAssets assets, params IReadOnlyList<Element> pages)
    {
        Node[] sheets = [.. pages.Select(page => Group(page).Sized(Width, Height))];
        var (center, drag, behaviour) = (new Node(), new DragArea(), new CarouselItemBehaviour());
        var input = new CarouselInput(drag, dragSensitivity: 1.6f);
        var window = drag.Sized(Width, Height).Clipping().Holding([center, .. sheets]).Also(input, behaviour);

        var previous = Theme.IconButton(Icons.ChevronRight, Tone.Violet, 124).At(Anchor.Right).Named("Previous");
        var next = Theme.Button("بعدی", Tone.Blue).Sized(300, 130).At(Anchor.Left);
        // Shares the place of the next button and starts hidden; InfoDialog shows it on the last
        // page.
        var done = Theme.Button("فهمیدم", Tone.Green).Sized(300, 130).At(Anchor.Left).Inactive();
        var dots = CarouselIndicatorManager.Dots(Tone.Violet.Bottom).At(90, 0);
        // The negative distance sets the pages out leftwards: page 1 lies at -880 and page 2 at
        // -1760 from the first. Going back therefore means moving right, which is why the previous
        // button sits on the right with a right chevron.
        var carousel = window.With(new Carousel(input, behaviour, center)
        {
            LeftButton = previous,
            RightButton = next,
            IndicatorManager = dots,
            IsInfiniteScroll = false,
            StartFromFirstItem = true,
            DistanceBetweenItems = -Width,
            MoveToNextItemDuration = 0.25f,
        });

        return Theme.DialogFrame("راهنمای بازی", window, Group(previous, dots, next, done).Sized(Theme.DialogContentWidth, 130))
            .With(new InfoDialog(carousel, sheets, done, assets.Play.SelectedTournament, assets.Analytics, assets.Player.Settings));
    }
}
