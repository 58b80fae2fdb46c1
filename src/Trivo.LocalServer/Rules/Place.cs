namespace Trivo.LocalServer.Rules;

/// <summary>
/// A score's place on a board: higher scores first; at a tie the simulated players in their field's order, then people in the
/// order in which they reached the score.
/// </summary>
internal readonly record struct Place(int Score, bool IsPerson, long Reached, long PlayerId) : IComparable<Place>
{
    public int CompareTo(Place other) =>
        Score != other.Score ? other.Score.CompareTo(Score)
        : IsPerson != other.IsPerson ? IsPerson.CompareTo(other.IsPerson)
        : Reached.CompareTo(other.Reached);
}
