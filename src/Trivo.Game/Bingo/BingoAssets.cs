using GamePlay.Question;
using Trivo.Game.Wiring;

namespace GamePlay.BingoGamePlay;

/// <summary>What the board, the dialogs and the states of one bingo game share. It ends with the scene.</summary>
public sealed class BingoAssets
{
    public BingoAssets(SharedAssets assets)
    {
        var ui = assets.Ui;
        Question = new QuestionAssets(ui.BlockRaycast);
        Halt = new GameHalt(ui.ShowError, ui.IsGameInStep, ui.ShowCurtain, assets.Server.Socket.OnDisconnected);
        NotEnough = new HandleResourceNotEnough(
            ui.ShowMessage, Tables.Resources, new(ResourceItemDto.Coin, ShowShop.Raise), new(ResourceItemDto.Gem, ShowShop.Raise));
        IsPracticeGame = new BoolVariable { DefaultValue = assets.Play.SelectedTournament.Value.Id < 0 };
    }

    public GameHalt Halt { get; }

    public BoolVariable IsPracticeGame { get; }

    /// <summary>From the last answer on the game cannot be left: the server may already have paid its rewards.</summary>
    public BoolVariable IsGameEnding { get; } = new();

    public IntVariable TotalMoves { get; } = new();

    public IntVariable RemainingMoves { get; } = new();

    public ScoreVariables Scores { get; } = new();

    public ScoreModifiersInBoard Modifiers { get; } = new();

    public GameBoardQuestionCards Cards { get; } = new();

    public IReadOnlyList<BoolVariable> AreColumnsScrolling { get; } = [new(), new(), new()];

    public IntList IndexesFromShuffle { get; } = [];

    public UserCardDtoVariable SelectedCard { get; } = new();

    public QuestionCardVariable SelectedQuestionCard { get; } = new();

    public Vector3Variable ReadyToAnswerStartPosition { get; } = new();

    public ActionEvent OnCanceledAnsweringQuestion { get; } = new();

    public QuestionDtoVariable QuestionToAnswer { get; } = new();

    public QuestionAssets Question { get; }

    /// <summary>The board's own choice. Each dialog keeps another, so that none hears a power-up it does not serve.</summary>
    public PowerUpTypeDtoVariable SelectedPowerUp { get; } = new();

    public PowerUpTypeDtoEvent OnPowerUpUsed { get; } = new();

    public BoolVariable IsPowerUpRequestPending { get; } = new();

    public PowerUpTypeDtoVariable PowerUpToBuy { get; } = new();

    public HandleResourceNotEnough NotEnough { get; }

    public ActionEvent ShowCrownEffect { get; } = new();

    public ActionEvent ShowInfo { get; } = new();

    public ActionEvent ShowExit { get; } = new();

    public ActionEvent ShowShop { get; } = new();

    public ActionEvent ShowLeaderboard { get; } = new();

    public ActionEvent ShowBuyPowerUp { get; } = new();
}
