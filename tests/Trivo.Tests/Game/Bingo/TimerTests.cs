/*
 * Follows a ten-second question timer through an extension, checking the bar and the moment of its
 * one time-out.
 */
using GamePlay.Question;
using Trivo.Engine.Widgets;

namespace Trivo.Tests.Game.Bingo;

public sealed class TimerTests : StageTest
{
    /// <summary>
    /// With 2 seconds spent, 8 + 5 overflows 10, so the bar is full but 13 seconds remain. With 8
    /// spent, the bar still shows 0.2, and the time-out comes about half a second after the 7
    /// seconds left.
    /// </summary>
    [Theory]
    [InlineData(2, 5, 1, 13)]
    [InlineData(8, 5, 0.2, 7.5)]
    public void Added_time_fills_the_bar_at_once_when_it_overflows_and_glides_otherwise(double spent, float added, double fill, double left)
    {
        var timer = Scene.Add(QuestionViews.TimerBar());
        var timeOuts = 0;
        timer.OnTimeOut.Subscribe(() => timeOuts++);
        timer.StartTimer(10);
        Host.Run(spent);
        timer.AddTime(added);
        Host.Step();
        Assert.Equal(fill, timer.Node.Children[0].Get<Image>()!.FillAmount, 0.02);

        Host.Run(left - 0.1);
        Assert.Equal(0, timeOuts);
        Host.Run(1);
        Assert.Equal(1, timeOuts);
    }
}
