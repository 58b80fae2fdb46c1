namespace Velnora.TournamentLeaderBoard;

/// <summary>An entry of the list, which eases towards its placeholder. It must be anchored at its parent's middle.</summary>
public sealed class Follower : Component
{
    private float speed = 100;
    private Node? target;
    private (Node Top, Node Bottom)? stickPoints;

    public void SetSpeed(float newSpeed) => speed = newSpeed;

    public void SetTarget(Node? newTarget) => target = newTarget;

    /// <summary>Keeps the entry between two heights, above the entries that it then covers.</summary>
    public void SetSticky(Node top, Node bottom)
    {
        stickPoints = (top, bottom);
        Node.BringToFront();
    }

    public void UnsetSticky() => stickPoints = null;

    public void Immediate() => Approach(1);

    protected override void Update() => Approach(Math.Min(speed * Time.Delta, 1));

    private void Approach(float fraction)
    {
        if (target is null)
            return;

        // The last hair is covered at once: an entry that crept on for ever would have the list redrawn for ever.
        var goal = PlaceOf(target);
        Node.Position = Vector2.DistanceSquared(Node.Position, goal) < 0.25f ? goal : Vector2.Lerp(Node.Position, goal, fraction);
        if (stickPoints is var (top, bottom))
            Node.Y = Math.Max(Math.Min(Node.Y, PlaceOf(top).Y), PlaceOf(bottom).Y);
    }

    private Vector2 PlaceOf(Node other) => Node.Parent!.ToLocal(other.WorldPosition);
}
