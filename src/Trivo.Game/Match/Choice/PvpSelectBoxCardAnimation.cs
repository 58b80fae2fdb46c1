namespace GamePlay.Pvp.ChooseCategory;

/// <summary>The lid of a box. Only whole seconds count towards the waits, so the card moves together with a quick lid.</summary>
public sealed class PvpSelectBoxCardAnimation(AnimationClip showClip, AnimationClip hideClip) : ShowAndHideAnimation(showClip, hideClip)
{
    public int WaitTimeToShowCard => (int)(ShowClip.Length * 0.65f) * 1000;

    public int WaitTimeToHideCard => (int)(ShowClip.Length * 0.4f) * 1000;
}
