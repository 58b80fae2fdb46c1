namespace GamePlay.Pvp.View;

/// <summary>A banner that is built when its flag rises, and leaves, once, when the flag drops.</summary>
public abstract class PvpBanner(BoolVariable flag, ShowAndHideAnimation animationController) : Component
{
    private Task? showing;

    protected override void OnEnable() => WhileEnabled(flag, isUp =>
    {
        if (!isUp)
            Leave().Forget();
    });

    protected void Enter(PlaySfx sfxPlayer, Sfx sound)
    {
        sfxPlayer.Play(sound);
        showing = animationController.Show();
    }

    private async Task Leave()
    {
        Enabled = false;
        // One that is called off before it came in goes unseen; one that has begun to come in is seen whole before it goes.
        if (showing is not null)
        {
            await showing;
            await animationController.Hide();
        }

        Destroy();
    }
}

public sealed class PvpMatchStartView(BoolVariable showStartMatchVariable, ShowAndHideAnimation animationController, PlaySfx sfxPlayer)
    : PvpBanner(showStartMatchVariable, animationController)
{
    protected override void Start() => Enablement.After(0.2f, () => Enter(sfxPlayer, Sfx.PvpStartMatch));
}

public sealed class PvpTurnStateView(
    BoolVariable showTurnDialogVariable, BoolVariable isMyTurnVariable, Label turnText, ShowAndHideAnimation animationController,
    PlaySfx sfxPlayer) : PvpBanner(showTurnDialogVariable, animationController)
{
    protected override void OnEnable()
    {
        turnText.Text = isMyTurnVariable.Value ? "نوبت شما" : "نوبت حریف";
        Enter(sfxPlayer, Sfx.PvpOnTurnDialogOpen);
        base.OnEnable();
    }
}
