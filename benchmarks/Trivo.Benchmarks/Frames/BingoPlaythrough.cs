using GamePlay.BingoGamePlay;
using GamePlay.StateMachine.States;

namespace Trivo.Benchmarks;

/// <summary>A whole bingo game with every answer right, from the first spin to the result.</summary>
internal sealed class BingoPlaythrough : IPlaythrough
{
    private readonly Row reels = new("spinning reels"), question = new("question"), burst = new("bingo burst");
    private readonly Row ready = new("ready dialog"), result = new("result"), restingResult = new("result", isAtRest: true);

    public IEnumerable<Row> Rows => [reels, ready, question, burst, result, restingResult];

    public void Play(Timekeeper timekeeper)
    {
        using var player = Player.InMenu();
        player.FrameRunner = timekeeper.Runner(() =>
            player.IsGameOver ? result
            : player.All<BingoDialog>().Any() ? burst
            : player.IsIn<ScrollColumnsState>() ? reels
            : player.IsIn<ReadyToAnswerState>() ? ready
            : player.IsIn<QuestionDialogState>() ? question
            : null);
        for (player.StartBingo(); !player.IsGameOver; player.AwaitMove())
        {
            player.Tap(player.BestCard());
            player.Wait(1);
            player.Tap("آماده‌ام!");
            player.AwaitQuestion();
            player.Wait(2);
            player.Pick(right: true);
        }

        player.Wait(4);
        player.FrameRunner = timekeeper.Runner(() => restingResult);
        player.Wait(5);
    }
}
