/*
 * Builds the shop page once, in Start: gem tiles, coin tiles, then exchange tiles, all under one
 * spawn point. It keeps the first gem tile and the first exchange tile as scroll targets. Two
 * shared flags ask for a scroll, and they are looked at when they change, when the page is enabled
 * again and shortly after the first spawn.
 */
using Velnora.TournamentLeaderBoard;

namespace Trivo.Game.Menu;

/// <summary>The shop page: a section for gems and one for coins, either of which can be asked for.</summary>
public sealed class ShopItemSpawner(
    Func<Separator> separatorTemplate, Node spawnPoint, ScrollView scrollRect, ShopShelves shelves, UserResourcesAssets userResourcesAssets,
    BoolVariable scrollToGem, BoolVariable scrollToCoin) : Component
{
    private Node? gemItemToScrollTo, coinItemToScrollTo;
    private bool isSpawned;

    protected override void OnEnable()
    {
        WhileEnabled(scrollToGem, OnScrollRequested);
        WhileEnabled(scrollToCoin, OnScrollRequested);
        // Before Start has run there is no tile to scroll to; later enables pick up a request made
        // while the page was disabled.
        if (isSpawned)
            HandleScrollToItems();
    }

    protected override void Start()
    {
        gemItemToScrollTo = SpawnSection(ResourceItemDto.Gem);
        SpawnSection(ResourceItemDto.Coin);
        // The coin target is the first exchange tile, not the first free tile of the coin section.
        // It stays null when there are no offers.
        coinItemToScrollTo = shelves.SpawnExchangeItems(spawnPoint);
        isSpawned = true;
        this.After(0.15f, HandleScrollToItems).InRealtime();
    }

    private Node? SpawnSection(ResourceItemDto kind)
    {
        spawnPoint.Add(separatorTemplate()).SetText("بسته های " + userResourcesAssets.GetName(kind));
        return shelves.SpawnFreeItems(spawnPoint, kind);
    }

    private void OnScrollRequested(bool isRequested)
    {
        if (isRequested)
            HandleScrollToItems();
    }

    private void HandleScrollToItems()
    {
        // Gems go first. If both flags are set, the coin request stays set for a later call.
        if (!Serve(scrollToGem, gemItemToScrollTo))
            Serve(scrollToCoin, coinItemToScrollTo);
    }

    private bool Serve(BoolVariable request, Node? item)
    {
        // A request without a target is left set, so it is not lost before the tiles exist.
        if (!request.Value || item is null)
            return false;
        scrollRect.FocusOnItem(item, 1);
        request.SetValue(false);
        return true;
    }
}
