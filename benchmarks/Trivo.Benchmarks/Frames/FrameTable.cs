namespace Trivo.Benchmarks;

/// <summary>What a frame costs on the CPU at 540 x 960, screen by screen.</summary>
internal static class FrameTable
{
    private const int Rounds = 3;
    private const double MostMedian = 4, Most99th = 12, MostBytesAtRest = 256;

    /// <param name="only">Leaves out every playthrough that has no row with this in its name.</param>
    public static void Print(string only)
    {
        IPlaythrough[] playthroughs =
        [
            new MenuPlaythrough(),
            new BingoPlaythrough(),
            new MatchPlaythrough(),
            new StressPlaythrough("stress: 30 moving cards", () => StressScreens.Cards(moving: true)),
            new StressPlaythrough("stress: a dialog popping in", StressScreens.PoppingDialog),
            new StressPlaythrough("stress: a prize before rays", StressScreens.Prize),
        ];
        playthroughs = Array.FindAll(playthroughs, playthrough => playthrough.Rows.Any(row => row.Name.Contains(only)));
        using var timekeeper = new Timekeeper();
        List<Row> rows = [timekeeper.Reference, .. playthroughs.SelectMany(playthrough => playthrough.Rows)];

        // The first round only has the code compiled. Each round starts its games anew, with nothing yet rasterised.
        for (var round = 0; round <= Rounds; round++)
        {
            Array.ForEach(playthroughs, playthrough => playthrough.Play(timekeeper));
            if (round == 0)
                rows.ForEach(row => row.Frames.Clear());
        }

        Console.WriteLine($"Step and draw, in {Cost.Clock}; \"x\" is times the reference's median.");
        Console.WriteLine($"{"",-32}{"frames",8}{"median ms",11}{"99th ms",9}{"median x",10}{"99th x",8}{"bytes/frame",13}");
        var reference = timekeeper.Reference.Percentile(50);
        foreach (var row in rows)
        {
            var (median, slow) = (row.Percentile(50), row.Percentile(99));
            var isOver = median > MostMedian * reference || slow > Most99th * reference
                || (row.IsAtRest && row.BytesPerFrame > MostBytesAtRest);
            Console.WriteLine(
                $"{row.Name + (row.IsAtRest ? ", at rest" : ""),-32}{row.Frames.Count,8}{median,11:F3}{slow,9:F3}"
                + $"{median / reference,10:F2}{slow / reference,8:F2}{row.BytesPerFrame,13:F0}{(isOver ? "  over budget" : "")}");
        }
    }
}
