using System.Runtime;
using Trivo.Engine.Text;

namespace Trivo.Desktop;

/// <summary>Most of a start is compiling. This has the other cores do it while the main thread opens the window.</summary>
internal static class WarmUp
{
    public static void Begin(DataFolder folder)
    {
        // The runtime notes which methods a start needs, and the next start compiles them ahead of their first call.
        ProfileOptimization.SetProfileRoot(folder.Root);
        ProfileOptimization.StartProfile("start.profile");

        Task.Run(() => Picture.Asset("mascot/owl").NaturalSize);
        Task.Run(() => new TextLayout("تریوو 1", new TextStyle(40, SKColors.White), Vector2.PositiveInfinity));
    }
}
