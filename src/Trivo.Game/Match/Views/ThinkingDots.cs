namespace GamePlay.Pvp;

public static class ThinkingDots
{
    /// <summary>Three dots that hop one after the other, while somebody is waited for.</summary>
    public static Element Build()
    {
        static Image Dot(int place)
        {
            var dot = new Image(new Box(SKColors.White, 16)).Sized(32);
            return dot.Looping(1.1f, t => dot.Node.Y = 22 * Motions.Wave(Ease.Linear.Between(0.15f * place, 0.15f * place + 0.5f, t)));
        }

        return Row(22, Dot(0), Dot(1), Dot(2));
    }
}
