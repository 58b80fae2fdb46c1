using Velnora.MenuCarousel;

namespace GamePlay.BingoGamePlay;

/// <summary>The rules, page by page. The first time it can be closed only from its last page.</summary>
/// <param name="doneButton">Takes the place of the carousel's next button on the last page.</param>
public sealed class InfoDialog(
    Carousel carousel, IReadOnlyList<Node> pages, Button doneButton, TournamentVariable selectedTournament,
    AnalyticsManager analyticsManager, UserSettings userSettings) : CanvasDialog
{
    protected override void Awake()
    {
        carousel.Initialize(pages);
        InputController?.AllowClosing(userSettings.HasSeenInfoDialog);
    }

    protected override void OnEnable()
    {
        WhileEnabled(carousel.OnSelectedIndexChanged, OnPageChanged);
        WhileEnabled(doneButton.Clicked, Close);
        WhileEnabled(Closing, RecordAsSeen);
    }

    private void OnPageChanged(int index)
    {
        var isLast = index == pages.Count - 1;
        doneButton.SetActive(isLast);
        if (isLast)
            InputController?.AllowClosing(true);
    }

    private void RecordAsSeen()
    {
        if (selectedTournament.Value is { Id: < 0 })
            analyticsManager.PracticeStep("V1_CloseInfo");
        userSettings.SetHasSeenInfoDialog(true);
    }
}
