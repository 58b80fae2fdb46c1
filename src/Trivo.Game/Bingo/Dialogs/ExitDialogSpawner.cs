using GamePlay.BingoGamePlay;

namespace Common.Spawner.Dialogs;

/// <summary>Asks before a game is left, with a warning when there are crowns at stake.</summary>
public sealed class ExitDialogSpawner(
    Func<Dialog> exitDialogWithCrown, Func<Dialog> exitDialogWithoutCrown, DialogManager dialogManager,
    GameBoardQuestionCards gameBoardQuestionCards, ActionEvent showExitDialogEvent, HomeDataDtoVariable homeDataVariable) : Component
{
    public bool ExitWhenBackButtonPressed { get; init; } = true;

    public bool PlayerHasCrown() => gameBoardQuestionCards.Crowns > 0;

    public void ShowExitDialog() => dialogManager.ShowDialog(
        homeDataVariable.Value.CrownChestProgression is not null && PlayerHasCrown() ? exitDialogWithCrown : exitDialogWithoutCrown);

    protected override void OnEnable() => WhileEnabled(showExitDialogEvent, ShowExitDialog);

    protected override void Update()
    {
        if (Input.BackPressed && ExitWhenBackButtonPressed && !dialogManager.IsShowingAnyDialog)
            ShowExitDialog();
    }
}
