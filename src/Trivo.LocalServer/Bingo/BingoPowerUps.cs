/*
 * Buys power-ups and applies them to a card, the board or the open question of a bingo game. Apart
 * from Buy, which goes straight to the economy, the public methods pass through UseOnCard,
 * UseOnBoard or UseOnQuestion, which check the requested type, find the target and charge, and
 * then apply the effect themselves. Uses on the board or a question are recorded there, where
 * BingoRules reads them after the call has ended.
 */
using TrivoService.SharedClasses.DTO.Game.Bingo;
using TrivoService.SharedClasses.DTO.Question;
using static TrivoService.SharedClasses.DTO.PowerUp.PowerUpTypeDto;

namespace Trivo.LocalServer.Bingo;

internal sealed class BingoPowerUps(World world)
{
    public bool Buy(Player player, BuyPowerUpDto purchase)
    {
        // The round only has to be the current one of an unfinished game; it is not passed on to
        // the economy.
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
        // The current category is left out of the draw, so the change is real; this needs at least
        // two categories in the content.
        card.CategoryId = world.Random.Pick([.. world.Content.Categories.Where(category => category.Id != card.CategoryId)]).Id;
        return new() { PowerUpType = use.PowerUpType, Value = card.CategoryId };
    }

    public UserPowerUpResponseDto DropColumn(Player player, UserPowerUpDto use)
    {
        var game = UseOnBoard(player, use, LeftColumnDown, CenterColumnDown, RightColumnDown);
        // Relies on the three column types having consecutive values in the order left, center,
        // right, which gives column 0, 1 or 2.
        var column = use.PowerUpType - LeftColumnDown;
        var length = game.Columns[column].Length;
        // One index back brings the card from the top row to the middle. Adding the length keeps
        // the remainder from going negative: with 5 cards, index 0 becomes 4.
        game.Indexes[column] = (game.Indexes[column] - 1 + length) % length;
        return new() { PowerUpType = use.PowerUpType, NewIndexes = game.Indexes };
    }

    public UserPowerUpResponseDto ShuffleBoard(Player player, UserPowerUpDto use)
    {
        var game = UseOnBoard(player, use, Shuffle);
        // Spin leaves out the current stops, so a paid shuffle moves at least one column.
        world.Bingo.Dealer.Spin(game);
        return new() { PowerUpType = use.PowerUpType, NewIndexes = game.Indexes };
    }

    public QuestionDto Skip(Player player, UserPowerUpDto use)
    {
        // The skip is recorded on the old question, and Ask then replaces it with one that has its
        // own deadline and an empty set of uses, so skipping again is charged again.
        var skipped = UseOnQuestion(player, use, SkipQuestion);
        var (game, card) = BingoRules.FindOpenCard(player, skipped.CardId);
        var open = world.Bingo.Ask(player, game, card);

        // The dialog stays in two-answer mode across a skip.
        if (skipped.PowerUpsUsed.Contains(ChooseTwoAnswers))
            open.PowerUpsUsed.Add(ChooseTwoAnswers);
        return open.Question.ToDto(game.IsTutorial());
    }

    public UserPowerUpResponseDto RemoveAnswers(Player player, UserPowerUpDto use)
    {
        var open = UseOnQuestion(player, use, DecreaseOption);
        // The first pick is stored on the question, so a repeat shows the same two answers instead
        // of exposing a third.
        return new() { PowerUpType = use.PowerUpType, BombValue = [.. open.RemovedAnswers ??= world.Quiz.TwoWrongAnswers(open.Question)] };
    }

    public UserPowerUpResponseDto AskTheCrowd(Player player, UserPowerUpDto use)
    {
        var open = UseOnQuestion(player, use, ShowPercentages);
        return new() { PowerUpType = use.PowerUpType, Percentages = open.CrowdAnswers ??= world.Quiz.CrowdAnswers(open.Question) };
    }

    public UserPowerUpResponseDto AddTime(Player player, UserPowerUpDto use)
    {
        // Repeats are refused because each would move the deadline again without a charge. Resume
        // also counts the added seconds just once.
        UseOnQuestion(player, use, IncreaseTime, mayRepeat: false).Deadline +=
            TimeSpan.FromSeconds(world.Content.Rules.Bingo.AddedSeconds);
        return new() { PowerUpType = use.PowerUpType };
    }

    public UserPowerUpResponseDto AllowTwoAnswers(Player player, UserPowerUpDto use)
    {
        // Being in PowerUpsUsed is the whole effect: CheckAnswer reads it and accepts two picks
        // instead of one.
        UseOnQuestion(player, use, ChooseTwoAnswers);
        return new() { PowerUpType = use.PowerUpType };
    }

    private UserCardDto UseOnCard(Player player, UserPowerUpDto use, params PowerUpTypeDto[] served)
    {
        Charge(player, use, served);
        // Refuses a card that is already answered or out of sight.
        var (game, card) = BingoRules.FindOpenCard(player, use.UserGameCardId);
        Refusal.Unless(game.Open is null, "A question is open.");

        // A changed card is asked anew; the change was paid for, so this is no free second try.
        game.Waiting.Remove(card.Id);
        return card;
    }

    private BingoGame UseOnBoard(Player player, UserPowerUpDto use, params PowerUpTypeDto[] served)
    {
        Charge(player, use, served);
        // AtBoard finds no game while a question is open, so columns cannot move under it.
        // BeginRound clears the list of used types, which makes the limit one use of each type per
        // round.
        var game = BingoRules.AtBoard(player, use.UserGameRoundId);
        Refusal.Unless(!game.BoardPowerUpsUsed.Contains(use.PowerUpType), "Already used in this round.");
        game.BoardPowerUpsUsed.Add(use.PowerUpType);
        return game;
    }

    /// <summary>
    /// Charges the first use on the question. A question asked again shows its answer power-ups again, so a repeat of one costs
    /// nothing and gives its first result, which tells nothing new.
    /// </summary>
    private OpenQuestion UseOnQuestion(Player player, UserPowerUpDto use, PowerUpTypeDto served, bool mayRepeat = true)
    {
        RequireRoute(use, [served]);
        // Only the open question is found; one that waits for its card must be selected again
        // first.
        var (_, open) = BingoRules.FindOpenQuestion(player, use.UserGameQuestionId);
        if (open.PowerUpsUsed.Add(served))
            world.Economy.ChargePowerUp(player, served);
        else
            Refusal.Unless(mayRepeat, "Already used on this question.");
        return open;
    }

    private void Charge(Player player, UserPowerUpDto use, PowerUpTypeDto[] served)
    {
        // Comes before the charge, so a type of another route costs nothing.
        RequireRoute(use, served);
        world.Economy.ChargePowerUp(player, use.PowerUpType);
    }

    /// <summary>
    /// The type comes with the request, and callers count on this check: DropColumn computes an
    /// array index from it.
    /// </summary>
    private static void RequireRoute(UserPowerUpDto use, PowerUpTypeDto[] served) =>
        Refusal.Unless(served.Contains(use.PowerUpType), "That power-up belongs to another route.");
}
