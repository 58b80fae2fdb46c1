/*
 * Builds the power-up buttons for the board, the ready screen, the question dialog and the column
 * drop. Most builders make a button and a price list, create the kind of power-up their place
 * needs, and hand both to Tagged, which attaches the power-up and the tag with its stock and
 * price. Drop puts its price straight on the button and has no stock tag. Buy makes a plain button
 * that only passes on which power-up is wanted. A power-up's choice leaves through the variable
 * passed in, so whoever shares that variable decides what the choice does.
 */
using Trivo.Game.Wiring;

namespace GamePlay.BingoGamePlay.PowerUp.NewPowerUps;

public static class PowerUpViews
{
    public static GameBoardPowerUp Shuffle(SharedAssets assets, BingoAssets bingo) => Shuffle(assets, bingo.NotEnough, (button, cost) =>
        new GameBoardPowerUp(PowerUpTypeDto.Shuffle, button, Context(assets), cost, bingo.SelectedPowerUp, bingo.SelectedCard));

    /// <summary>Of the kind that names the game's mode in its report, as the board's does not.</summary>
    public static ReadyToAnswerPowerUp Shuffle(SharedAssets assets, MatchAssets match) => Shuffle(assets, match.NotEnough, (button, cost) =>
        new ReadyToAnswerPowerUp(PowerUpTypeDto.Shuffle, button, Context(assets), cost, match.SelectedPowerUp, null, assets.Play.GameMode));

    /// <summary>
    /// Without a card variable the power-up still works, but its design event carries no category
    /// outside Pvp. The caller chooses what a lack of resources leads to by the handler it passes.
    /// </summary>
    public static ReadyToAnswerPowerUp ForReady(
        SharedAssets assets, PowerUpTypeDto type, PowerUpTypeDtoVariable selected, UserCardDtoVariable? selectedCard,
        HandleResourceNotEnough notEnough)
    {
        // The same price list goes to the power-up as its cost and to the tag as what is seen, so
        // the two cannot differ.
        var (button, cost) = (Wide(type, Tone.Violet).Sized(340, 140), Prices(assets, notEnough));
        var powerUp = new ReadyToAnswerPowerUp(type, button, Context(assets), cost, selected, selectedCard, assets.Play.GameMode);
        return Tagged(assets, button, powerUp, cost, new Node().On(Anchor.Bottom, 0, -12));
    }

    public static QuestionDialogPowerUp ForQuestion(SharedAssets assets, PowerUpTypeDto type, PowerUpTypeDtoVariable selected)
    {
        var caption = Theme.Caption(Title(type)).InSize(30).OnDark().On(Anchor.Top, 0, 28);
        var button = Theme.Button(Tone.Violet, Theme.Icon(Glyph(type), 84).At(0, 4)).Sized(168, 152).Holding(caption);
        var cost = Prices(assets, new HandleResourceNotEnough(assets.Ui.ShowMessage, Tables.Resources));
        var powerUp = new QuestionDialogPowerUp(type, button, Context(assets), cost, selected, assets.Ui.Toast, Tables.Resources);
        return Tagged(assets, button, powerUp, cost, new Node().On(Anchor.Bottom, 0, -14));
    }

    public static DropColumnButton Drop(SharedAssets assets, BingoAssets bingo, PowerUpTypeDto type)
    {
        var cost = assets.Views.Price(150, 56).On(Anchor.Bottom, 0, -10);
        var button = Theme.Button(Tone.Blue, Theme.Icon(Icons.ChevronDown, 66).At(0, 4)).Sized(190, 112).Rounded(36).Holding(cost);
        return button.Named($"{type}").With(new DropColumnButton(
            type, button, Context(assets), cost, bingo.IsPowerUpRequestPending, bingo.OnPowerUpUsed, bingo.ShowShop, assets.Ui.PlaySfx,
            assets.Server.Bingo, assets.Play.Round, bingo.Halt, assets.Ui.WaitingPanel));
    }

    /// <summary>Stands beside a power-up, wherever no clock is running, and offers one more of it.</summary>
    public static Button Buy(BingoAssets bingo, PowerUpTypeDto type) =>
        Theme.IconButton(Icons.Plus, Tone.Gold, 84).Named($"Buy{type}").OnClick(() =>
        {
            // The type is set before the event is raised, so that a listener that reads it finds
            // the power-up just asked for.
            bingo.PowerUpToBuy.SetValue(type);
            bingo.ShowBuyPowerUp.Raise();
        });

    /// <summary>
    /// A type without a case of its own gets the down chevron and no error, so a new power-up needs
    /// a line here to be told apart.
    /// </summary>
    public static Sprite Glyph(PowerUpTypeDto type) => type switch
    {
        PowerUpTypeDto.MakeEasier => Icons.Easier,
        PowerUpTypeDto.MakeHarder => Icons.Harder,
        PowerUpTypeDto.SkipQuestion => Icons.Skip,
        PowerUpTypeDto.DecreaseOption => Icons.Bomb,
        PowerUpTypeDto.IncreaseTime => Icons.MoreTime,
        PowerUpTypeDto.Shuffle => Icons.Shuffle,
        PowerUpTypeDto.ShowPercentages => Icons.Crowd,
        PowerUpTypeDto.ChooseTwoAnswers => Icons.TwoAnswers,
        _ => Icons.ChevronDown,
    };

    public static PowerUpContext Context(SharedAssets assets) =>
        new(assets.Play.PowerUps, assets.Player.Wallet, assets.Analytics, assets.Play.SelectedTournament);

    /// <summary>
    /// The power-up's constructor needs the button and the price, and its class differs by screen,
    /// so the caller passes a function that is run once both exist.
    /// </summary>
    private static T Shuffle<T>(SharedAssets assets, HandleResourceNotEnough notEnough, Func<Button, CostPriorityList, T> create)
        where T : PowerUpButton
    {
        var (button, cost) = (Wide(PowerUpTypeDto.Shuffle, Tone.Green).Sized(480, 130), Prices(assets, notEnough));
        return Tagged(assets, button, create(button, cost), cost, new Node().On(Anchor.TopRight, -10, -8));
    }

    private static string Title(PowerUpTypeDto type) => PowerUpTexts.Persian.GetPowerUpTextItem(type).Title;

    /// <summary>
    /// The size matches the single price that Drop puts on its button.
    /// </summary>
    private static CostPriorityList Prices(SharedAssets assets, HandleResourceNotEnough notEnough) =>
        assets.Views.Prices(notEnough, 150, 56);

    private static Button Wide(PowerUpTypeDto type, Tone tone) =>
        Theme.Button(tone, Row(16, Theme.Icon(Glyph(type), 62), Theme.Outlined(Title(type), tone)));

    /// <summary>Hangs the stock on a button, or its price when there is none.</summary>
    private static T Tagged<T>(SharedAssets assets, Button button, T powerUp, CostPriorityList cost, Node tag) where T : PowerUpButton
    {
        var wallet = assets.Player.Wallet;
        // Starts empty, since UpdateResourceValue is given this label to write the amount of the
        // matching resource in.
        var count = Theme.Outlined("", Tone.Gold, 38).At(0, 3);
        var stock = new Image(new Slab(Tone.Gold, 30, Lip: 6)).Sized(92, 60).Holding(count);
        // The button is named after its type, so Shuffle gives "Shuffle", while the button that
        // Buy makes for it is "BuyShuffle".
        button.Named($"{powerUp.PowerUpType}").Holding(tag.Holding(stock, cost)).Also(
            powerUp,
            new UpdateResourceValue(count, powerUp.PowerUpType.GetResourceItemDto(), wallet),
            new PowerUpCountPresenter(powerUp, wallet, stock, [cost], [tag]));
        // The power-up is returned and not the button, because callers go on to deactivate it or
        // add it to a row.
        return powerUp;
    }
}
