/*
 * Starts the game server as a stand-alone process. Main declares the command line, with a port, a
 * required data folder and an optional seed, and hands the parsed values to Serve. Serve keeps the
 * host alive until the stop token is cancelled, and the number it returns becomes the exit code.
 */
using System.CommandLine;

namespace Trivo.LocalServer;

/// <summary>Runs the server alone, so that several windows can meet on it.</summary>
internal static class Program
{
    private static Task<int> Main(string[] args)
    {
        var port = new Option<ushort>("--port") { Description = "Port to listen on; 0 takes a free one.", DefaultValueFactory = _ => 8005 };
        var dataDirectory = new Option<string>("--data-dir") { Description = "Folder of the database.", Required = true };
        var seed = new Option<int?>("--seed") { Description = "Makes boards, questions and chests repeatable." };
        var command = new RootCommand("Trivo's local game server, router and content host.") { port, dataDirectory, seed };
        command.SetAction((parsed, stop) => Serve(
            new() { Port = parsed.GetValue(port), DataDirectory = parsed.GetRequiredValue(dataDirectory), Seed = parsed.GetValue(seed) },
            stop));
        return command.Parse(args).InvokeAsync();
    }

    private static async Task<int> Serve(LocalServerOptions options, CancellationToken stop)
    {
        try
        {
            await using var host = await LocalServerHost.StartAsync(options);
            Console.WriteLine($"Listening on {host.RouterUrl}. Press Ctrl+C to stop.");
            // The delay never ends by itself. Suppressing the throw turns a cancelled token into a
            // normal return of 0, and the host is disposed on the way out.
            await Task.Delay(Timeout.Infinite, stop).ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing);
            return 0;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or System.Data.Common.DbException)
        {
            // File, permission and database errors become one line on the error stream and exit
            // code 1.
            Console.Error.WriteLine($"The server could not start: {error.Message}");
            return 1;
        }
    }
}
