using GamePlay.Pvp.Profile;

namespace GamePlay.Pvp.CardSelected;

/// <summary>A player, and a line about what the coming question means for them.</summary>
public sealed class PvpInfoCard(PvpGameProfilePresenter profile, Label infoTxt) : Component
{
    public void Show() => SetActive(true);

    public void Hide() => SetActive(false);

    public void Set(PvpPlayerDto player, string info)
    {
        profile.Set(player);
        infoTxt.Text = info;
    }
}
