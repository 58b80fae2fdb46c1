/*
 * Checks two sides of the bingo board: the line calculations on a grid of scored cards, and the
 * column of cards that turns like a reel. A grid is drawn as a string and built from cards whose
 * scores make them open, right or wrong. The reel tests share one helper for their column, then
 * advance the host frame by frame and read the card positions and the scrolling flag.
 */
using GamePlay.BingoGamePlay;
using Trivo.Engine.Scenes;
using Trivo.Game.Core;
using Trivo.Game.Wiring;
using TrivoService.SharedClasses.DTO.Game.Bingo;
using TrivoService.SharedClasses.DTO.Tournament;

namespace Trivo.Tests.Game.Bingo;

public sealed class BoardTests : StageTest
{
    // Rows from the top: C is a crown, x a wrong answer, and a dot an open card.
    [Theory]
    [InlineData("CCC CCC ..C", 3, 7, "6")]
    [InlineData("C.. C.. C..", 0, 0, "")]
    [InlineData("CCx ... ...", 0, 0, "")]
    [InlineData("CC. .C. C..", 0, 0, "2 8")]
    [InlineData("CCC CCC CCC", 5, 9, "")]
    public void Rows_and_diagonals_are_lines_and_columns_are_not(string picture, int lines, int bingoCards, string hintedCells)
    {
        var assets = new SharedAssets(new GameSettings());
        assets.Play.SelectedTournament.SetValue(new TrivoTournamentDto());
        var bingo = new BingoAssets(assets);
        var grid = new QuestionCard[3, 3];
        // Cells count from left to right and then down, while the grid takes the column first, so
        // cell 5 is column 2 of row 1.
        foreach (var (cell, mark) in picture.Replace(" ", "").Index())
        {
            grid[cell % 3, cell / 3] = CardViews.Card(assets, bingo);
            grid[cell % 3, cell / 3].SetQuestionCard(new UserCardDto { Id = cell, Score = mark == '.' ? null : mark == 'C' ? 100 : 0 });
        }

        Assert.Equal(lines, BingoCalculator.GetHowManyBingoAreThere(grid));
        Assert.Equal(bingoCards, BingoCalculator.GetBingoCards(grid).Count);
        // In "CC. .C. C.." cell 2 would finish the top row and one diagonal, and cell 8 the other
        // diagonal. Cell 3 lies between two crowns of a column and is not hinted.
        Assert.Equal(hintedCells, string.Join(' ', BingoCalculator.GetCardsThatWillCreateBingoAfterAnswer(grid).Select(card => card.ID)));
    }

    /// <summary>
    /// The times are 2, 3 and 11 times 0.225 seconds for targets 5, 4 and 6. Lower indexes come
    /// down from above, so 6 arrives nine cards after 5 and not one card before it.
    /// </summary>
    [Theory]
    [InlineData(5, 0.45)]
    [InlineData(4, 0.675)]
    [InlineData(6, 2.475)]
    public void A_reel_turns_only_downwards_and_stops_with_its_target_in_the_middle(int target, double seconds)
    {
        var (reel, cards, isScrolling) = Reel(10);
        reel.ScrollToTarget(target);
        Host.Run(seconds - 0.05);
        Assert.True(isScrolling.Value);
        Host.Run(0.1);

        Assert.False(isScrolling.Value);
        Assert.Equal([300, 0, -300], cards[(target - 1)..(target + 2)].Select(card => card.Y));
    }

    [Fact]
    public void A_spin_that_interrupts_a_drop_is_not_ended_by_it_and_lands_exactly_despite_uneven_frames()
    {
        var (reel, cards, isScrolling) = Reel(5);
        reel.ScrollToTarget(1);
        Host.Run(0.1);
        reel.ScrollWithoutTarget();
        reel.ScrollWithoutTarget();
        // Frames last from 7 to 126 milliseconds, and the last length, 70, stays in force for the
        // landing.
        for (var frame = 0; frame < 100; frame++)
        {
            Host.FrameTime = TimeSpan.FromMilliseconds(7 + frame * 37 % 120);
            Host.Step();
        }

        Assert.True(isScrolling.Value);
        reel.ScrollToTarget(0);
        Host.Run(2);
        Assert.Equal([0, -300, -600, 600, 300], cards.Select(card => card.Y));
    }

    [Fact]
    public void A_reel_needs_five_cards() => Assert.Throws<ArgumentException>(() => Reel(4));

    private (ColumnAnimation Reel, Node[] Cards, BoolVariable IsScrolling) Reel(int length)
    {
        var isScrolling = new BoolVariable { DefaultValue = true };
        var reel = Scene.Add(new ColumnAnimation(isScrolling));
        Node[] cards = [.. Enumerable.Range(0, length).Select(_ => reel.Add(new Node()))];
        reel.Initialize(cards);
        return (reel, cards, isScrolling);
    }
}
