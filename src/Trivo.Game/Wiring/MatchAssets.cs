/*
 * Holds the variables and events through which the state machine and the views of a single match
 * talk to each other. PvpScene.Build makes one instance and passes it to both sides: states are
 * given the variables to fill and the events to raise, and views are built from the same object.
 * The properties have no setters, so a reference handed out at the start stays valid for the whole
 * match; only the values inside change.
 */
using GamePlay.Pvp;

namespace Trivo.Game.Wiring;

/// <summary>What the states and the panels of one match share. It ends with the scene.</summary>
public sealed class MatchAssets
{
    /// <summary>
    /// Card and Question are created here and not in initializers because they need the player's
    /// categories, which come from the constructor's argument.
    /// </summary>
    public MatchAssets(SharedAssets assets)
    {
        (Card, Question) = (new(assets.Player.Categories), new(assets.Player.Categories));
        // Works on the power-up list in PlayAssets, which outlives the match, and on the shared
        // wallet.
        PowerUps = new MatchPowerUps(assets.Play.PowerUps, assets.Server.Pvp, assets.Player.Wallet, Tables.Resources, assets.Ui.Toast);
    }

    public MatchPowerUps PowerUps { get; }

    /// <summary>Opens neither shop nor message, since the clock is running: the buttons raise a toast instead.</summary>
    public HandleResourceNotEnough NotEnough { get; } = new(new MessageDialogDataEvent(), Tables.Resources);

    public PvpPlayerDtoVariable Player { get; } = new();
    public PvpPlayerDtoVariable Opponent { get; } = new();
    public IntVariable Round { get; } = new();
    public DateTimeOffsetVariable StartTime { get; } = new();
    public BoolVariable IsMyTurn { get; } = new();
    public PvpMatchResultVariable Result { get; } = new();

    /// <summary>
    /// Worked out on each read. With IsMyTurn true it gives Player, otherwise Opponent. It returns
    /// the variable and not its value, so a caller that keeps the result stays with that player
    /// after the turn changes; read it again for each turn.
    /// </summary>
    public PvpPlayerDtoVariable Chooser => IsMyTurn.Value ? Player : Opponent;
    /// <summary>
    /// Must follow the same test as Chooser, so that blue goes with the player and red with the
    /// opponent.
    /// </summary>
    public Tone ChooserTone => IsMyTurn.Value ? Tone.Blue : Tone.Red;

    // The banners.
    public BoolVariable ShowStartMatch { get; } = new();
    public BoolVariable ShowTurnDialog { get; } = new();

    // The choice.
    public PvpCardsShowDtoVariable CardsShow { get; } = new();
    public PvpCardDtoVariable Card { get; }
    public LongVariable SelectedCardId { get; } = new();
    public PvpCardSelectedVariable CardSelected { get; } = new();
    public PowerUpTypeDtoVariable SelectedPowerUp { get; } = new();
    public ActionEvent ShowChooseCategory { get; } = new();
    public ActionEvent ShowCardCategories { get; } = new();
    public ActionEvent OnChooseCategoryTimeOut { get; } = new();
    public ActionEvent ShowCardSelected { get; } = new();

    // The two ready dialogs.
    public ActionEvent ShowReadyToAnswer { get; } = new();
    public ActionEvent ShowFakeReadyToAnswer { get; } = new();
    public BoolVariable IsReadyToAnswerOpen { get; } = new();
    public Vector3Variable ReadyToAnswerStartPosition { get; } = new();
    public Vector3Variable OpponentReadyToAnswerStartPosition { get; } = new();
    public ActionEvent OnReadyToAnswerCancelled { get; } = new();
    public ActionEvent OnReadyToAnswerSelected { get; } = new();
    public ActionEvent OnReadyToAnswerFadeToWhiteFinished { get; } = new();
    public ActionEvent OnFakeReadyToAnswerFinished { get; } = new();

    // The question and the end.
    public PvpQuestionDtoVariable Question { get; }
    public PvpQuestionResultDtoVariable QuestionResult { get; } = new();
    public ActionEvent ShowResult { get; } = new();
}
