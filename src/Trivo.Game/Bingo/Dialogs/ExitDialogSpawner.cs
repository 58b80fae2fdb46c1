/*
 * Opens the exit dialog from two triggers: the shared event, heard while enabled, and the back
 * button, polled in Update. Both lead to ShowExitDialog, which picks the variant from the board's
 * crowns and the home data.
 */
using GamePlay.BingoGamePlay;

namespace Common.Spawner.Dialogs;

/// <summary>Asks before a game is left, with a warning when there are crowns at stake.</summary>
public sealed class ExitDialogSpawner(
    Func<Dialog> exitDialogWithCrown, Func<Dialog> exitDialogWithoutCrown, DialogManager dialogManager,
    GameBoardQuestionCards gameBoardQuestionCards, ActionEvent showExitDialogEvent, HomeDataDtoVariable homeDataVariable) : Component
{
    public bool ExitWhenBackButtonPressed { get; init; } = true;

    public IDialogShowOption? ExitDialogWithCrownShowOption { get; init; }

    public IDialogShowOption? ExitDialogWithoutCrownShowOption { get; init; }

    public bool PlayerHasCrown() => gameBoardQuestionCards.Crowns > 0;

    public void ShowExitDialog()
    {
        // The warning needs both conditions: three crowns without a chest progression still give
        // the plain dialog.
        if (homeDataVariable.Value.CrownChestProgression is not null && PlayerHasCrown())
            dialogManager.ShowDialog(exitDialogWithCrown, ExitDialogWithCrownShowOption);
        else
            dialogManager.ShowDialog(exitDialogWithoutCrown, ExitDialogWithoutCrownShowOption);
    }

    protected override void OnEnable() => WhileEnabled(showExitDialogEvent, ShowExitDialog);

    protected override void Update()
    {
        // A back press is ignored while any dialog is showing, so it cannot stack an exit dialog
        // on top.
        if (Input.BackPressed && ExitWhenBackButtonPressed && !dialogManager.IsShowingAnyDialog)
            ShowExitDialog();
    }
}
