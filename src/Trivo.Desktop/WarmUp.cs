using System.Runtime;
using Trivo.Engine.Text;

namespace Trivo.Desktop;

/// <summary>Most of a start is compiling. This has the other cores do it ahead of the main thread.</summary>
internal static class WarmUp
{
    /// <summary>The runtime notes which methods a start needs, and the next start compiles them before their first call.</summary>
    public static void Compiler(DataFolder folder)
    {
        ProfileOptimization.SetProfileRoot(folder.Root);
        ProfileOptimization.StartProfile("start.profile");
    }

    public static void PicturesAndText()
    {
        Task.Run(() => Picture.Asset("mascot/owl").NaturalSize);
        Task.Run(() => new TextLayout("تریوو 1", new TextStyle(40, SKColors.White), Vector2.PositiveInfinity));
    }
}
