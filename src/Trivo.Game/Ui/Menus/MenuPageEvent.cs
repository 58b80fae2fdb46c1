namespace Velnora.Menu;

/// <summary>Stands for one page, so that any part of the game can ask for it or hear of it.</summary>
public sealed class MenuPageEvent
{
    public Signal OnPageEnter { get; } = new();

    public Signal OnPageExit { get; } = new();

    public Signal<MenuPageEvent> ShouldSwitchToThisPage { get; } = new();

    public void RaiseEnterPageEvent() => OnPageEnter.Raise();

    public void RaiseExitPageEvent() => OnPageExit.Raise();

    public void SwitchToThisPage() => ShouldSwitchToThisPage.Raise(this);
}
