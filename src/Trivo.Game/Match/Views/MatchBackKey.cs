namespace GamePlay.Pvp.View;

/// <summary>A match cannot be left, and the back key says so rather than seeming broken.</summary>
public sealed class MatchBackKey(DialogManager dialogManager, ToastEvent toast) : Component
{
    protected override void Update()
    {
        if (Input.BackPressed && !dialogManager.IsShowingAnyDialog)
            toast.Raise(("تا پایان مسابقه نمی‌توانی خارج شوی.", 2));
    }
}
