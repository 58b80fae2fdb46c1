namespace Trivo.Game.Startup;

/// <summary>Carries the game from its first screen to the menu. A state that fails stays where it is, under its dialog.</summary>
public sealed class LoadingStateMachine(params IReadOnlyList<LoadingState> states) : StateMachineBrain(states);

public abstract class LoadingState : State
{
    /// <summary>The loading bar's value, and where it stands when this state's work is done.</summary>
    public (FloatVariable? LoadingProgress, float FinalProgress) Bar { get; init; }

    protected static void Milestone(AnalyticsManager analyticsManager, string name) =>
        analyticsManager.ProgressionEvent(AnalyticsManager.ProgressionStatus.Complete, "Loading", name);

    protected void SetProgress() => SetProgress(Bar.FinalProgress);

    protected void SetProgress(float progress) => Bar.LoadingProgress?.SetValue(progress);

    protected void Finish<TNext>() where TNext : LoadingState
    {
        SetProgress();
        ChangeState<TNext>();
    }
}
