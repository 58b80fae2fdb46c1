namespace Trivo.LocalServer.Rules;

/// <summary>Weeks are numbered, and begin on Saturday at midnight in Tehran.</summary>
internal static class Week
{
    private static readonly DateTimeOffset first = new(1970, 1, 3, 0, 0, 0, TimeSpan.FromMinutes(210));

    public static long Of(DateTimeOffset time) => (time - first).Days / 7;

    public static DateTimeOffset Start(long week) => first.AddDays(week * 7);
}

/// <summary>One week's run of a tournament. Its id tells both the week and the tournament, so editions need no storage.</summary>
internal sealed record Edition(Tournament Tournament, long Week)
{
    public const int TutorialId = -1;
    public const int IdsPerWeek = 100;

    public bool IsTutorial => Tournament.Id == TutorialId;
    public long Id => IsTutorial ? TutorialId : Week * IdsPerWeek + Tournament.Id;
    public DateTimeOffset Start => Rules.Week.Start(Week).AddDays(Tournament.FirstDay);
    public DateTimeOffset Finish => Start.AddDays(Tournament.Days);

    public bool IsRunning(DateTimeOffset now) => Start <= now && now < Finish;
}
