/*
 * Drives two power-up buttons by tapping the middle of the screen and compares what they do to the
 * wallet. The question's button pays at once, from the first price in the list that the wallet can
 * meet, while the board's button records a price to be spent later and opens an overlay. Both work
 * on one context, which the constructor fills with a single power-up, one piece of stock and 60
 * coins, so the amounts in the tests follow from there.
 */
using GamePlay.BingoGamePlay.PowerUp;
using Trivo.Engine.Scenes;
using Trivo.Engine.Widgets;
using Trivo.Game.Analytics;
using Trivo.Game.Core;
using Trivo.Game.Ui;
using Trivo.Game.Wiring;
using TrivoService.SharedClasses.DTO.PowerUp;
using TrivoService.SharedClasses.DTO.Resource;
using TrivoService.SharedClasses.DTO.Tournament;

namespace Trivo.Tests.Game.Bingo;

/// <summary>No scene carries these buttons, so no journey presses them.</summary>
public sealed class OlderPowerUpTests : StageTest
{
    private const PowerUpTypeDto Bomb = PowerUpTypeDto.DecreaseOption;
    private const ResourceItemDto Stock = ResourceItemDto.DecreaseOptionPowerUp, Coin = ResourceItemDto.Coin;

    private readonly UserResources wallet = new();
    private readonly PowerUpTypeDtoVariable selected = new();
    private readonly ActionEvent onSelected = new();
    private readonly PowerUpContext context;

    public OlderPowerUpTests()
    {
        // The order is the order of payment: one piece of stock first, and 50 coins once the stock
        // is gone.
        List<ResourceChangeDto> prices = [new() { ResourceItem = Stock, Amount = -1 }, new() { ResourceItem = Coin, Amount = -50 }];
        var bomb = new PowerUpDto { PowerUpTypeDto = Bomb, CostResourceChangePriority = prices };
        context = new([bomb], wallet, new AnalyticsManager(), new());
        context.CurrentTournament.SetValue(new TrivoTournamentDto());
        wallet.AddResource(Stock, 1);
        wallet.AddResource(Coin, 60);
    }

    [Fact]
    public void The_questions_button_spends_the_stock_then_coins_and_then_only_says_so()
    {
        var (button, toast, used) = (new Button().Sized(200), new ToastEvent(), new PowerUpTypeDtoEvent());
        var (uses, toasts) = (0, new List<string>());
        used.Subscribe(_ => uses++);
        toast.Subscribe(shown => toasts.Add(shown.Item1));
        var cost = new Cost(wallet, Tables.Resources, null, new MessageDialogDataEvent());
        var count = new PowerUpCountPresenter(Bomb, wallet, new Node(), []);
        Scene.Add(button.Also(
            cost, count, new QuestionDialogPowerUpButton(Bomb, button, context, cost, count, toast, selected, onSelected, used)));

        // The first tap takes the stock and the second takes 50 of the 60 coins. The third finds
        // 10 coins, leaves them alone and shows the toast, so there are two uses and one message.
        foreach (var left in ((int Stock, int Coins)[])[(0, 60), (0, 10), (0, 10)])
        {
            Host.Tap(default);
            Assert.Equal(left, (wallet.GetResourceAmount(Stock), wallet.GetResourceAmount(Coin)));
        }

        Assert.Equal(2, uses);
        Assert.Equal(["مقدار سکه کافی نیست"], toasts);
    }

    [Fact]
    public void The_boards_button_only_sets_its_price_aside_and_its_overlay_can_be_cancelled()
    {
        var (button, cancel, toSpend) = (new Button().Sized(200), new Button().Sized(200).Inactive(), new ResourceChangeDtoList());
        // Both buttons cover the middle of the screen, but the cancel button starts inactive, so
        // the first tap reaches the board's button. Its selection event makes the overlay active,
        // and the second tap then lands on the cancel button.
        Scene.Holding(
            button.With(new GameBoardPowerUpButton(Bomb, button, context, toSpend, selected, onSelected)), cancel,
            new HighlightCards(onSelected, new ActionEvent(), new PowerUpTypeDtoEvent(), overlay: cancel, [cancel]));

        Host.Tap(default);
        Assert.Equal((Bomb, true), (selected.Value, cancel.Node.Active));
        Host.Tap(default);
        Assert.False(cancel.Node.Active);
        // The price of -1 is set aside as a positive 1, and the wallet still holds its one piece.
        Assert.Equal((Stock, 1, 1), (Assert.Single(toSpend).ResourceItem, toSpend[0].Amount, wallet.GetResourceAmount(Stock)));
    }
}
