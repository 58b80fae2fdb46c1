using System.Diagnostics;
using TrivoService.SharedClasses.DTO.User;
using VelnoraPlatform.Lumbra.Client;

namespace Trivo.Benchmarks;

/// <summary>The local server in a process of its own, as two players would run it.</summary>
internal sealed class StandaloneServer(Process process, int port) : IDisposable
{
    /// <summary>The server's program: this tree's own, unless another build is to be measured.</summary>
    public static string Program { get; set; } = BuiltProgram.Server;

    public int Port => port;

    /// <summary>The processor time that the server has used so far, on all its threads.</summary>
    public TimeSpan ProcessorTime
    {
        get
        {
            process.Refresh();
            return process.TotalProcessorTime;
        }
    }

    public long MegabytesResident
    {
        get
        {
            process.Refresh();
            return process.WorkingSet64 / (1024 * 1024);
        }
    }

    /// <returns>The most it was resident, in MB, sampled until the stop.</returns>
    public async Task<long> Peak(CancellationToken stop)
    {
        var peak = 0L;
        while (!stop.IsCancellationRequested)
        {
            peak = Math.Max(peak, MegabytesResident);
            await Task.Delay(50, CancellationToken.None);
        }

        return peak;
    }

    /// <summary>Waits until the server has used no more than a tenth of a core for a second.</summary>
    public async Task Settled()
    {
        for (var used = ProcessorTime; ;)
        {
            await Task.Delay(TimeSpan.FromSeconds(1));
            var now = ProcessorTime;
            if (now - used < TimeSpan.FromMilliseconds(100))
                return;
            used = now;
        }
    }

    public static async Task<StandaloneServer> Start(string dataDirectory)
    {
        var process = Process.Start(new ProcessStartInfo("dotnet", [Program, "--port", "0", "--data-dir", dataDirectory])
        {
            RedirectStandardOutput = true,
        })!;
        var line = await process.StandardOutput.ReadLineAsync().WaitAsync(TimeSpan.FromSeconds(60)) ?? "";
        var address = line.Split(' ').Single(word => word.StartsWith("http://", StringComparison.Ordinal)).TrimEnd('.');
        return new StandaloneServer(process, new Uri(address).Port);
    }

    /// <summary>A new account's token.</summary>
    public async Task<string> Register()
    {
        var client = await Connected();
        var token = (await client.Request<string>(new RegisterDto { DeviceId = Guid.NewGuid().ToString() }, "User/Register")).Result!;
        await client.Disconnect();
        return token;
    }

    /// <summary>New accounts' tokens, a few sign-ups at a time, as players come.</summary>
    public async Task<string[]> Register(int count)
    {
        var tokens = new string[count];
        await Parallel.ForAsync(0, count, new ParallelOptions { MaxDegreeOfParallelism = 16 }, async (index, _) => tokens[index] = await Register());
        return tokens;
    }

    public async Task<LumbraWebSocketClient> LoggedIn()
    {
        var token = await Register();
        var client = await Connected();
        var login = await client.Request<LoginDataDto>(new LoginCredentialsDto { AccessToken = token }, "User/Login");
        return login.Error is null ? client : throw new InvalidOperationException(login.Error.Message);
    }

    public void Dispose()
    {
        process.Kill();
        process.WaitForExit();
        process.Dispose();
    }

    public async Task<LumbraWebSocketClient> Connected()
    {
        var client = new LumbraWebSocketClient(4096, 5000, null, 0);
        return await client.Connect("127.0.0.1", port, 30) ? client : throw new IOException("The server did not answer.");
    }
}
