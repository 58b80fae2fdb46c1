namespace Trivo.Benchmarks;

/// <summary>The other programs of this build, each in its own folder with only the libraries that it needs.</summary>
internal static class BuiltProgram
{
    public static string Game => In("src", "Trivo.Desktop");

    public static string BareWindow => In("benchmarks", "Trivo.BareWindow");

    public static string Server => In("src", "Trivo.LocalServer");

    private static string In(string folder, string project)
    {
        var ownProject = Path.GetFullPath("../../..", AppContext.BaseDirectory);
        var output = Path.GetRelativePath(ownProject, AppContext.BaseDirectory);
        return Path.GetFullPath(Path.Combine(ownProject, "../..", folder, project, output, $"{project}.dll"));
    }
}
