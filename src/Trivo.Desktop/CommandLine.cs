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
        var router = AddressOption("--router", "URL", "Play on the server that this router names.", RouterAddress);
        var server = AddressOption("--server", "HOST:PORT", "Play on this server, without asking a router.", ServerAddress);

        var command = new RootCommand("Trivo, a Persian trivia game.") { dataDirectory, renderer, router, server };
        command.Validators.Add(given =>
        {
            if (given.GetResult(router) is not null && given.GetResult(server) is not null)
                given.AddError("Give either --router or --server, not both");
        });
        command.SetAction(given => play(new LaunchOptions(
            given.GetRequiredValue(dataDirectory),
            Enum.Parse<RendererChoice>(given.GetRequiredValue(renderer), ignoreCase: true))
        {
            Router = given.GetValue(router),
            Server = given.GetValue(server),
        }));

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
            var exitCode = Fail(problem.Message, CannotRun);
            NativeMessage.Show(problem.Message);
            return exitCode;
        }
    }

    private static Option<Uri> AddressOption(string name, string form, string description, Func<string, Uri?> read) => new(name)
    {
        Description = description,
        HelpName = form,
        CustomParser = given =>
        {
            var address = read(given.Tokens[0].Value);
            if (address is null)
                given.AddError($"{name} takes {form}, not '{given.Tokens[0].Value}'");
            return address;
        },
    };

    private static Uri? RouterAddress(string text) =>
        Uri.TryCreate(text, UriKind.Absolute, out var uri) && uri is { Scheme: "http" or "https", Query: "", Fragment: "" } ? uri : null;

    private static Uri? ServerAddress(string text) =>
        RouterAddress($"http://{text}") is { AbsolutePath: "/", UserInfo: "", Port: > 0 } uri && text.EndsWith($":{uri.Port}") ? uri : null;

    private static int Fail(string message, int exitCode)
    {
        Console.Error.WriteLine($"trivo: {message.ReplaceLineEndings(" ").Replace("\t", "")}");
        return exitCode;
    }
}
