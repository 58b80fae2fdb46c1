/*
 * Numbers the sound effects that PlaySfx can be asked for. SfxToAudioClipMap matches on these
 * values, and one without an entry gives a null clip, which SfxPlayer.Play ignores.
 */
namespace Trivo.Game.Ui;

public enum Sfx
{
    BingoColumnDown = 1001,
    BingoSlotMachineSpin = 1002,
    RewardDialogOpen = 2001,
    PvpMatchMakingFoundOpponent = 3001,
    PvpMatchResultWin = 3002,
    PvpMatchResultLose = 3003,
    PvpMatchResultDraw = 3004,
    PvpStartMatch = 3005,
    PvpOnTurnDialogOpen = 3006,
    ReadyToAnswerOpen = 4001,
    MakeEasierEffect = 4002,
    MakeHarderEffect = 4003,
    QuestionDialogCorrectAnswer = 5001,
    QuestionDialogWrongAnswer = 5002,
    QuestionDialogRemoveAnswer = 5003,
}
