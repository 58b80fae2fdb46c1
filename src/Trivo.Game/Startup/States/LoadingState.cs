namespace Trivo.Game.Startup;

/// <summary>Carries the game from its first screen to the menu. A state that fails stays where it is, under its dialog.</summary>
public sealed class LoadingStateMachine(params IReadOnlyList<LoadingState> states) : StateMachineBrain(states);

public abstract class LoadingState : State
{
    /// <summary>The loading bar's value; none for a state that does not move the bar.</summary>
    public FloatVariable? LoadingProgress { get; init; }

    /// <summary>Where the bar stands when this state's work is done.</summary>
    public float FinalProgress { get; init; }

    protected static void Milestone(AnalyticsManager analyticsManager, string name) =>
        analyticsManager.ProgressionEvent(AnalyticsManager.ProgressionStatus.Complete, "Loading", name);

    protected void SetProgress() => SetProgress(FinalProgress);

    protected void SetProgress(float progress) => LoadingProgress?.SetValue(progress);

    protected void Finish<TNext>() where TNext : LoadingState
    {
        SetProgress();
        ChangeState<TNext>();
    }
}
