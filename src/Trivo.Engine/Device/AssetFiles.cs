namespace Trivo.Engine.Devices;

/// <summary>The files that ship with the program.</summary>
public static class AssetFiles
{
    public static string PathOf(string name) => Path.Combine(AppContext.BaseDirectory, "assets", name);
}
