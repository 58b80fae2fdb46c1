/*
 * Shows as many icons as the difficulty: 2 lights icons 0 and 1.
 */
namespace GamePlay.BingoGamePlay;

public sealed class DifficultyIndicator(IReadOnlyList<Image> icons) : Component
{
    public void SetDifficulty(int difficulty)
    {
        foreach (var (index, icon) in icons.Index())
            icon.SetActive(index < difficulty);
    }
}
