using Trivo.Benchmarks;

if (Array.IndexOf(args, "--server") is var at and >= 0 && at + 1 < args.Length)
{
    StandaloneServer.Program = Path.GetFullPath(args[at + 1]);
    args = [.. args[..at], .. args[(at + 2)..]];
}

switch (args)
{
    case [] or ["frames"]:
        FrameTable.Print(only: "");
        return 0;
    case ["frames", var row]:
        FrameTable.Print(row);
        return 0;
    case ["start"]:
        WindowFigures.PrintStart();
        return 0;
    case ["rest"]:
        WindowFigures.PrintRest();
        return 0;
    case ["trips"]:
        Trips.Print();
        return 0;
    case ["answers"]:
        AnswerTimes.Print();
        return 0;
    case ["connections"]:
        ConnectionFigures.Print();
        return 0;
    case ["platform"]:
        PlatformFigures.Print();
        return 0;
    case ["players"]:
        PlayerFigures.Print(onlyOpener: false);
        return 0;
    case ["players", "opener"]:
        PlayerFigures.Print(onlyOpener: true);
        return 0;
    default:
        Console.Error.WriteLine("""
            frames [ROW]  what a frame costs, screen by screen (the default)
            start         the real program's time to its first frame, beside a bare window's
            rest          its use of a core and of memory while nobody touches it
            trips         its memory over many trips between the menu and a game
            answers       the local server's time for an answer and a board, with 3, 10,000 and 300,000 players on it
            connections   the local server run alone against clients that misbehave: its memory, and the others' answers
            platform      the same server beside a flood of platform logins and pages: the guesses checked, and the others' answers
            players       the same server under many players: 200 playing bingo, 1,000 starting at once, 2,000 accounts asking,
                          and a player before the login beside a client that opens sockets without end (alone: players opener)
            connections, platform and players take --server PROGRAM.dll to measure another build of the server.
            start, rest and trips need Linux, Xvfb and xdotool.
            """);
        return 2;
}
