using Trivo.Benchmarks;

IScenario[] scenarios =
[
    new ReferenceFrame(),
    new EngineScreen("30 moving cards", () => Screens.Cards(moving: true)),
    new EngineScreen("30 still cards", () => Screens.Cards(moving: false)),
    new EngineScreen("a dialog popping in", Screens.PoppingDialog),
    new EngineScreen("a prize before rays", Screens.Prize),
];

var rows = Measurement.Of(scenarios);
Array.ForEach(scenarios, scenario => scenario.Dispose());

Console.WriteLine($"{"",-24}{"median ms",12}{"99th ms",12}{"x reference",14}{"bytes/frame",14}");
foreach (var row in rows)
{
    var ratio = row.Median / rows[0].Median;
    Console.WriteLine($"{row.Name,-24}{row.Median,12:F3}{row.Percentile(99),12:F3}{ratio,14:F2}{row.BytesPerFrame,14}");
}
