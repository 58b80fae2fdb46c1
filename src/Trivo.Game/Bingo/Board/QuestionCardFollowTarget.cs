namespace GamePlay.BingoGamePlay;

/// <summary>Glides down after a target, and jumps when the target has wrapped round to the top.</summary>
public sealed class QuestionCardFollowTarget(float speed = 10) : Component
{
    private Node? target;

    public void SetTarget(Node newTarget) => Node.WorldPosition = (target = newTarget).WorldPosition;

    protected override void Update()
    {
        if (target?.WorldPosition is not { } goal || Vector2.Distance(Node.WorldPosition, goal) < 0.05f)
            return;
        var place = Node.WorldPosition;
        Node.WorldPosition = goal.Y > place.Y ? goal : Vector2.Lerp(place, goal, Math.Clamp(speed * Time.Delta, 0, 1));
    }
}
