/*
 * Triggers the mascot's animation once on waking, then repeats it at random intervals.
 */
namespace Trivo.Game.Startup;

/// <summary>Makes the mascot do its trick every few seconds.</summary>
public sealed class OrvanHandler(Animator characterAnimator) : Component
{
    public const string ShowAnimation = "ShowAnimation";

    public float IdleTime { get; init; } = 3;

    public float WaitAfterAnimation { get; init; } = 1.5f;

    public (float Min, float Max) RandomAddedIdleTime { get; init; } = (1, 5);

    public float GetRandomTime() => Chance.Range(RandomAddedIdleTime.Min, RandomAddedIdleTime.Max);

    protected override void Awake() => Perform().Forget();

    private async Task Perform()
    {
        characterAnimator.SetTrigger(ShowAnimation);
        while (true)
        {
            // With the defaults this waits 4 to 8 seconds; adding the 1.5 after each trick, later
            // triggers come 5.5 to 9.5 seconds apart.
            await Delay(IdleTime + GetRandomTime());
            characterAnimator.SetTrigger(ShowAnimation);
            await Delay(WaitAfterAnimation);
        }
    }
}
