/*
 * Changes scenes in a fixed order: close the curtain if wanted, run the caller's preparation,
 * load, announce, open the curtain. SwitchTo ends any earlier switch and starts Switch without
 * waiting for it; OnLoaded finishes the work.
 */
namespace Trivo.Game.Ui;

/// <summary>
/// The numbers serve as stage scene indexes, so the order matters: MainMenu is 1 and Pvp is 3.
/// </summary>
public enum Scene { Loading, MainMenu, GamePlay, Pvp }

public enum SwitchMode { WithLoadingScreen, WithoutLoadingScreen }

/// <summary>The one way to change scene. A new switch abandons the one in progress, even one that has asked for its scene.</summary>
public sealed class SceneSwitcher(
    ActionEvent showLoadingScreen, ActionEvent hideLoadingScreen, ActionEvent onCurtainClosed, ActionEvent onSceneSwitched)
{
    private Lifetime? switching;
    /// <summary>
    /// True from the request to close until the request to open. It outlives a single switch, so
    /// one without a loading screen still opens a curtain that an abandoned switch left down.
    /// </summary>
    private bool isCurtainDown;

    public static Scene CurrentScene => (Scene)Stage.Current.SceneIndex;

    public static int GetSceneIndex(Scene scene) => Enum.IsDefined(scene) ? (int)scene : 0;

    /// <param name="runBeforeSwitching">Runs while the curtain closes. If it fails, the curtain opens over the old scene.</param>
    public void SwitchTo(Scene scene, SwitchMode switchMode, Func<Task>? runBeforeSwitching = null)
    {
        // Checked first, so that a bad mode leaves a running switch alone.
        if (!Enum.IsDefined(switchMode))
            throw new ArgumentOutOfRangeException(nameof(switchMode));
        switching?.End();
        Stage.Current.CancelLoad();
        switching = new Lifetime(Runtime.Current.Life);
        Switch(switching, GetSceneIndex(scene), switchMode, runBeforeSwitching).Forget();
    }

    private async Task Switch(Lifetime thisSwitch, int desiredSceneIndex, SwitchMode switchMode, Func<Task>? runBeforeSwitching)
    {
        var curtainClosed = Task.CompletedTask;
        if (switchMode == SwitchMode.WithLoadingScreen)
        {
            // Starts to wait before the request is raised, so that the closing cannot be missed.
            curtainClosed = thisSwitch.Until(onCurtainClosed);
            isCurtainDown = true;
            showLoadingScreen.Raise();
        }

        var succeeded = await thisSwitch.Owned(Succeeds(runBeforeSwitching));
        await curtainClosed;
        if (succeeded)
            Stage.Current.Load(desiredSceneIndex, OnLoaded);
        else
            OpenCurtain();
    }

    private static async Task<bool> Succeeds(Func<Task>? task)
    {
        try
        {
            // No task counts as success. The call itself is inside the try, so an exception thrown
            // before a task is returned is caught too.
            await (task?.Invoke() ?? Task.CompletedTask);
            return true;
        }
        catch (Exception exception)
        {
            Log.Error($"The scene was not switched: {exception}");
            return false;
        }
    }

    private void OnLoaded()
    {
        onSceneSwitched.Raise();
        OpenCurtain();
    }

    private void OpenCurtain()
    {
        if (!isCurtainDown)
            return;
        isCurtainDown = false;
        hideLoadingScreen.Raise();
    }
}
