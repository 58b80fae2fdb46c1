using System.CommandLine;

namespace Trivo.Desktop;

internal static class CommandLine
{
    private const int CannotRun = 1, WrongUsage = 2;

    /// <summary>Plays with the options given, or says in one line why not. Returns the exit code.</summary>
    public static int Run(string[] args, Action<LaunchOptions> play)
    {
        var dataDirectory = new Option<string>("--data-dir")
        {
            Description = "The folder for saved data, downloads and the log.",
            HelpName = "DIR",
            DefaultValueFactory = _ => DataFolder.DefaultRoot,
        };
        var renderer = new Option<string>("--renderer")
        {
            Description = "What draws the game; auto takes the graphics card where there is one.",
            DefaultValueFactory = _ => "auto",
        }.AcceptOnlyFromAmong("auto", "cpu", "gpu");

        var command = new RootCommand("Trivo, a Persian trivia game.") { dataDirectory, renderer };
        command.SetAction(given => play(new LaunchOptions(
            given.GetRequiredValue(dataDirectory),
            Enum.Parse<RendererChoice>(given.GetRequiredValue(renderer), ignoreCase: true))));

        var parsed = command.Parse(args);
        if (parsed.Errors is [var error, ..])
            return Fail($"{error.Message.TrimEnd('.')}. See --help.", WrongUsage);
        try
        {
            // The window must stay on the main thread, and the platform deals with signals itself.
            return parsed.Invoke(new InvocationConfiguration { EnableDefaultExceptionHandler = false, ProcessTerminationTimeout = null });
        }
        catch (LaunchException problem)
        {
            return Fail(problem.Message, CannotRun);
        }
    }

    private static int Fail(string message, int exitCode)
    {
        Console.Error.WriteLine($"trivo: {message.ReplaceLineEndings(" ").Replace("\t", "")}");
        return exitCode;
    }
}
