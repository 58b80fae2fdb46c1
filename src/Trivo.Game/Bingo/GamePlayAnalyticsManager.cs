/*
 * Subscribes to the game's events while enabled and sends each one on as a named analytics event.
 * OnEnable chooses between two sets of subscriptions, FollowTutorial or FollowGame, by the sign of
 * the tournament's id. Names are put together when an event fires, from the tournament, card and
 * move count of that moment. Power-up costs arrive through PendingPowerUpCost, which has to be
 * filled before OnPowerUpUsed is raised.
 */
using GamePlay.BingoGamePlay.PowerUp;

namespace GamePlay.BingoGamePlay;

/// <summary>Turns what happens in a game into analytics events. The tutorial reports its steps in place of its play.</summary>
public sealed class GamePlayAnalyticsManager(
    AnalyticsManager analyticManager, TournamentVariable currentTournament, BingoAssets bingo,
    Button infoButton, Button leaderboardButton, Button gemPlusButton) : Component
{
    /// <summary>For a button that leaves it to this component to report what it has charged.</summary>
    public ResourceChangeDtoVariable PendingPowerUpCost { get; init; } = new();

    /// <summary>
    /// Includes the move in hand: with 20 moves in total, 20 left gives 1 and 18 left gives 3.
    /// </summary>
    public int PlayedRoundCount => bingo.TotalMoves.Value - bingo.RemainingMoves.Value + 1;

    /// <summary>
    /// Negative ids mark tutorials; 0 counts as a normal game.
    /// </summary>
    public bool IsTutorial => TournamentId < 0;

    private long TournamentId => currentTournament.Value.Id;

    private long? CategoryId => bingo.SelectedCard.Value?.CategoryId;

    protected override void OnEnable()
    {
        // These three are reported in a tutorial as well; only the subscriptions after them
        // differ.
        WhileEnabled(bingo.OnPowerUpUsed, OnPowerUpUsed);
        WhileEnabled(bingo.Question.AnswerRejectedByServer, () => Design($"NormalGame:QuestionRejectedByServer:{TournamentId}"));
        WhileEnabled(bingo.Question.QuestionTimeOutEvent, () => Design($"NormalGame:QuestionTimedOut:{TournamentId}"));
        if (IsTutorial)
            FollowTutorial();
        else
            FollowGame();
    }

    private void FollowTutorial()
    {
        analyticManager.PracticeStep("V1_Start");
        WhileEnabled(bingo.SelectedCard, _ => analyticManager.PracticeStep($"V1_PickCategoryTurn_{PlayedRoundCount}"));
        WhileEnabled(bingo.QuestionToAnswer, _ => analyticManager.PracticeStep($"V1_CartClickedTurn_{PlayedRoundCount}"));
        WhileEnabled(bingo.Question.IsAnsweredCorrectly, _ => analyticManager.PracticeStep($"V1_AnsweredTurn_{PlayedRoundCount}"));
    }

    private void FollowGame()
    {
        WhileEnabled(bingo.Scores.BingoCount, count =>
        {
            // A count that goes back to 0 is no bingo and is not reported.
            if (count != 0)
                Design($"NormalGame:Gameplay:{TournamentId}:Bingo:{count}");
        });
        WhileEnabled(bingo.Question.IsAnsweredCorrectly, isCorrect =>
        {
            // Each answer sends two events, one by category and one by result. With no card
            // selected CategoryId is null, and its part of the name stays blank.
            Design($"NormalGame:QuestionAnswered:{TournamentId}:{CategoryId}");
            Design($"NormalGame:QuestionAnswered:{TournamentId}:{(isCorrect ? "Crown" : "X")}");
        });
        WhileEnabled(infoButton.Clicked, () => Design($"NormalGame:IngameButton:{TournamentId}:GameInfo"));
        WhileEnabled(leaderboardButton.Clicked, () => Design($"NormalGame:IngameButton:{TournamentId}:Leaderboard"));
        WhileEnabled(gemPlusButton.Clicked, () => Design($"NormalGame:IngameButton:{TournamentId}:GemPlus"));
    }

    private void OnPowerUpUsed(PowerUpTypeDto type)
    {
        // The arms are tried from the top and rely on the order of the enum: whatever lies after
        // ChangeCategory up to RightColumnDown is named as a drop. A new member must therefore be
        // placed within the range of its own group.
        Design(type switch
        {
            <= PowerUpTypeDto.ChangeCategory => PowerUpEventNames.Machine(PowerUpEventNames.NormalGame, TournamentId, type, CategoryId),
            <= PowerUpTypeDto.RightColumnDown => PowerUpEventNames.Drop(TournamentId, type),
            <= PowerUpTypeDto.IncreaseTime => PowerUpEventNames.Question(TournamentId, type),
            _ => "",
        });
        analyticManager.SinkResourceEvent(PendingPowerUpCost.Value, "BingoGame", $"{type}_{TournamentId}");
        // Cleared once reported, so that a later power-up whose button sets no cost is not booked
        // with this one's.
        PendingPowerUpCost.SetValue(null);
    }

    private void Design(string eventName) => analyticManager.DesignEvent(eventName);
}
