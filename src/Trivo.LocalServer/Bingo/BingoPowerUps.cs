using TrivoService.SharedClasses.DTO.Game.Bingo;
using TrivoService.SharedClasses.DTO.Question;
using static TrivoService.SharedClasses.DTO.PowerUp.PowerUpTypeDto;

namespace Trivo.LocalServer.Bingo;

internal sealed class BingoPowerUps(World world)
{
    public bool Buy(Player player, BuyPowerUpDto purchase)
    {
        Refusal.Unless(
            player.Games.Exists(game => game.RoundId == purchase.BingoGameRoundId && game.FinishRewards is null), "No such round.");
        world.Economy.BuyPowerUp(player, purchase.PowerUpId);
        return true;
    }

    public UserPowerUpResponseDto ChangeCardDifficulty(Player player, UserPowerUpDto use)
    {
        var card = UseOnCard(player, use, MakeEasier, MakeHarder);
        card.Difficulty = Quiz.ChangedDifficulty(card.Difficulty, use.PowerUpType);
        return new() { PowerUpType = use.PowerUpType, Value = card.Difficulty };
    }

    public UserPowerUpResponseDto ChangeCardCategory(Player player, UserPowerUpDto use)
    {
        var card = UseOnCard(player, use, ChangeCategory);
        card.CategoryId = world.Random.Pick([.. world.Content.Categories.Where(category => category.Id != card.CategoryId)]).Id;
        return new() { PowerUpType = use.PowerUpType, Value = card.CategoryId };
    }

    public UserPowerUpResponseDto DropColumn(Player player, UserPowerUpDto use)
    {
        var game = UseOnBoard(player, use, LeftColumnDown, CenterColumnDown, RightColumnDown);
        var column = use.PowerUpType - LeftColumnDown;
        var length = game.Columns[column].Length;
        game.Indexes[column] = (game.Indexes[column] - 1 + length) % length;
        return new() { PowerUpType = use.PowerUpType, NewIndexes = game.Indexes };
    }

    public UserPowerUpResponseDto ShuffleBoard(Player player, UserPowerUpDto use)
    {
        var game = UseOnBoard(player, use, Shuffle);
        world.Bingo.Dealer.Spin(game);
        return new() { PowerUpType = use.PowerUpType, NewIndexes = game.Indexes };
    }

    public QuestionDto Skip(Player player, UserPowerUpDto use)
    {
        var skipped = UseOnQuestion(player, use, SkipQuestion);
        var (game, card) = BingoRules.FindOpenCard(player, skipped.CardId);
        var open = world.Bingo.Ask(player, game, card);

        // The dialog stays in two-answer mode across a skip.
        if (skipped.PowerUpsUsed.Contains(ChooseTwoAnswers))
        {
            open.PowerUpsUsed.Add(ChooseTwoAnswers);
            open.Paid[ChooseTwoAnswers] = skipped.Paid[ChooseTwoAnswers];
        }
        return open.Question.ToDto(game.IsTutorial());
    }

    public UserPowerUpResponseDto RemoveAnswers(Player player, UserPowerUpDto use) => new()
    {
        PowerUpType = use.PowerUpType,
        BombValue = [.. world.Quiz.TwoWrongAnswers(UseOnQuestion(player, use, DecreaseOption).Question)],
    };

    public UserPowerUpResponseDto AskTheCrowd(Player player, UserPowerUpDto use) => new()
    {
        PowerUpType = use.PowerUpType,
        Percentages = world.Quiz.CrowdAnswers(UseOnQuestion(player, use, ShowPercentages).Question),
    };

    public UserPowerUpResponseDto AddTime(Player player, UserPowerUpDto use)
    {
        UseOnQuestion(player, use, IncreaseTime).Deadline += TimeSpan.FromSeconds(world.Content.Rules.Bingo.AddedSeconds);
        return new() { PowerUpType = use.PowerUpType };
    }

    public UserPowerUpResponseDto AllowTwoAnswers(Player player, UserPowerUpDto use)
    {
        UseOnQuestion(player, use, ChooseTwoAnswers);
        return new() { PowerUpType = use.PowerUpType };
    }

    private UserCardDto UseOnCard(Player player, UserPowerUpDto use, params PowerUpTypeDto[] served)
    {
        Charge(player, use, served);
        var (game, card) = BingoRules.FindOpenCard(player, use.UserGameCardId);
        Refusal.Unless(game.Open is null, "A question is open.");

        // A changed card is asked anew; the change was paid for, so this is no free second try.
        game.SetAside.Remove(card.Id);
        return card;
    }

    private BingoGame UseOnBoard(Player player, UserPowerUpDto use, params PowerUpTypeDto[] served)
    {
        Charge(player, use, served);
        var game = BingoRules.AtBoard(player, use.UserGameRoundId);
        Refusal.Unless(!game.BoardPowerUpsUsed.Contains(use.PowerUpType), "Already used in this round.");
        game.BoardPowerUpsUsed.Add(use.PowerUpType);
        return game;
    }

    private OpenQuestion UseOnQuestion(Player player, UserPowerUpDto use, PowerUpTypeDto served)
    {
        var price = Charge(player, use, [served]);
        var (_, open) = BingoRules.FindOpenQuestion(player, use.UserGameQuestionId);
        Refusal.Unless(open.PowerUpsUsed.Add(use.PowerUpType), "Already used on this question.");
        open.Paid[use.PowerUpType] = price;
        return open;
    }

    private Bundle Charge(Player player, UserPowerUpDto use, PowerUpTypeDto[] served)
    {
        Refusal.Unless(served.Contains(use.PowerUpType), "That power-up belongs to another route.");
        return world.Economy.ChargePowerUp(player, use.PowerUpType);
    }
}
