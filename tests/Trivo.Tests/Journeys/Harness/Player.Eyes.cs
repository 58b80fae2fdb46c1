using System.Diagnostics;
using System.Numerics;
using System.Runtime.CompilerServices;
using Trivo.Engine.Scenes;
using Trivo.Engine.Widgets;
using Velnora.DialogSystem;

namespace Trivo.Tests.Journeys;

// Waiting and looking. Times are seconds on the table's clock.
internal sealed partial class Player
{
    public const double DefaultWait = 30;

    public void Wait(double seconds)
    {
        Ready();
        for (var end = Table.Clock.GetUtcNow().AddSeconds(seconds); Table.Clock.GetUtcNow() < end;)
            Table.Step();
    }

    public void WaitUntil(Func<bool> condition, double within = DefaultWait, [CallerArgumentExpression(nameof(condition))] string what = "")
    {
        Ready();
        for (var end = Table.Clock.GetUtcNow().AddSeconds(within); !condition(); Table.Step())
        {
            if (Table.Clock.GetUtcNow() >= end)
                throw Failure($"Waited {within} s in vain for {what}.");
        }
    }

    /// <summary>
    /// Like <see cref="WaitUntil"/>, with the table's clock kept to real time: for what the socket times by itself, which only
    /// real time moves.
    /// </summary>
    public void WaitInRealTime(Func<bool> condition, double within, [CallerArgumentExpression(nameof(condition))] string what = "")
    {
        Ready();
        var (start, stepped) = (Stopwatch.GetTimestamp(), TimeSpan.Zero);
        while (!condition())
        {
            var elapsed = Stopwatch.GetElapsedTime(start);
            if (elapsed.TotalSeconds >= within)
                throw Failure($"Waited {within} s of real time in vain for {what}.");
            Table.Skip(elapsed - stepped);
            stepped = elapsed;
            Thread.Sleep(5);
        }
    }

    /// <summary>Runs the game until a task of it is done, and gives its result or throws its failure.</summary>
    public T Awaits<T>(Task<T> task, [CallerArgumentExpression(nameof(task))] string what = "")
    {
        WaitUntil(() => task.IsCompleted, what: what);
        return task.GetAwaiter().GetResult();
    }

    /// <summary>Waits for a visible component, the last in the tree if there are several. A dialog must have finished opening.</summary>
    public T Sees<T>(Func<T, bool>? which = null, double within = DefaultWait) where T : Component => WaitFor(
        () => Visible<T>().LastOrDefault(found => (found is not Dialog || assets.Ui.Dialogs.IsIdle) && (which?.Invoke(found) ?? true)),
        within, $"a {typeof(T).Name}");

    /// <summary>Waits for a visible label that holds the text.</summary>
    public Label Sees(string text, double within = DefaultWait) =>
        WaitFor(() => Labels(text).LastOrDefault(), within, $"the text \"{text}\"");

    public void SeesNo<T>(double within = DefaultWait) where T : Component =>
        WaitUntil(() => !Visible<T>().Any(), within, $"the {typeof(T).Name} to go");

    public void SeesNo(string text, double within = DefaultWait) => WaitUntil(() => !Shows(text), within, $"the text \"{text}\" to go");

    /// <summary>Whether the text is visible right now.</summary>
    public bool Shows(string text) => Labels(text).Any();

    /// <summary>The components on active nodes, seen or not, in the order of the tree.</summary>
    public IEnumerable<T> All<T>() where T : Component
    {
        List<T> found = [];
        Collect(host.Runtime.Stage.Root, found);
        return found;
    }

    /// <summary>Those that are not faded out, shrunk away, scrolled out or off the canvas. What a dialog covers still counts.</summary>
    public IEnumerable<T> Visible<T>() where T : Component => All<T>().Where(component => IsVisible(component.Node));

    public IEnumerable<string> VisibleTexts() => Visible<Label>().Select(label => label.Text).Where(text => !string.IsNullOrEmpty(text));

    /// <summary>The smallest type a player is asked to read, in canvas units.</summary>
    public const float TypeFloor = 28;

    /// <summary>
    /// Checks that no visible text is cut short, save a name, or set below the type floor, and saves a picture if TRIVO_SHOTS names
    /// a folder.
    /// </summary>
    public void Shot(string name)
    {
        Ready();
        if (Environment.GetEnvironmentVariable("TRIVO_SHOTS") is { Length: > 0 } folder)
        {
            var width = int.TryParse(Environment.GetEnvironmentVariable("TRIVO_SHOTS_WIDTH"), out var given) ? given : 540;
            host.SavePng(Path.Combine(Directory.CreateDirectory(folder).FullName, $"{name}.png"), width);
        }
        else
        {
            // Small, but enough to meet a missing picture.
            host.Draw(width: 108);
        }

        ThrowIfFaulted();
        if (Visible<Label>().FirstOrDefault(label => label.Layout.IsTruncated && !label.Style.IsName) is { } cut)
            throw Failure($"In {name}, \"{cut.Text}\" does not fit its label.");
        if (Visible<Label>().FirstOrDefault(label => ShownSize(label) < TypeFloor - 0.5f) is { } small)
            throw Failure($"In {name}, \"{small.Text}\" is set at {ShownSize(small):0.#} units.");
        if (Visible<Label>().FirstOrDefault(label => label.Style.IsName && label.Layout.LineCount > 1) is { } wrapped)
            throw Failure($"In {name}, the name \"{wrapped.Text}\" takes {wrapped.Layout.LineCount} lines.");
    }

    /// <summary>The size the letters come to on the canvas, after shrinking and after every scale above them.</summary>
    private static float ShownSize(Label label)
    {
        if (string.IsNullOrWhiteSpace(label.Text))
            return float.PositiveInfinity;
        var world = label.Node.LocalToWorld;
        return label.Layout.FontSize * MathF.Min(new Vector2(world.M11, world.M12).Length(), new Vector2(world.M21, world.M22).Length());
    }

    private static void Collect<T>(Node node, List<T> found)
    {
        if (!node.Active)
            return;
        for (var i = 0; i < node.Components.Count; i++)
        {
            if (node.Components[i] is T component)
                found.Add(component);
        }

        for (var i = 0; i < node.Children.Count; i++)
            Collect(node.Children[i], found);
    }

    private static bool IsVisible(Node node)
    {
        var (min, max) = Bounds(node);
        var (alpha, isClipped) = (1f, true);
        for (var above = node; above is not null; above = above.Parent)
        {
            alpha *= above.Alpha;
            if (above.Parent is null || (above.Clips && isClipped))
            {
                var window = Bounds(above);
                (min, max) = (Vector2.Max(min, window.Min), Vector2.Min(max, window.Max));
            }

            isClipped &= above.Sorting is null;
        }

        return alpha > 0.05f && Math.Abs(node.LocalToWorld.GetDeterminant()) > 0.01f && min.X <= max.X && min.Y <= max.Y;
    }

    private static (Vector2 Min, Vector2 Max) Bounds(Node node)
    {
        var (a, b) = (node.ToWorld(-node.Size / 2), node.ToWorld(node.Size / 2));
        return (Vector2.Min(a, b), Vector2.Max(a, b));
    }

    private IEnumerable<Label> Labels(string text) =>
        All<Label>().Where(label => label.Enabled && label.Text?.Contains(text) == true && IsVisible(label.Node));

    private T WaitFor<T>(Func<T?> find, double within, string what) where T : class
    {
        T? found = null;
        WaitUntil(() => (found = find()) is not null, within, what);
        return found!;
    }
}
