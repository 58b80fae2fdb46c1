using GamePlay.Pvp;

namespace GamePlay.PvpGamePlay.Presenters;

/// <summary>One side of the match. It follows the variable, when it is given one.</summary>
public sealed class PvpPlayerDtoPresenter(PvpPlayerDtoVariable? pvpPlayerDtoVariable) : Component
{
    public AvatarPresenter? AvatarPresenter { get; init; }

    public Label? NameText { get; init; }

    public Label? ScoreText { get; init; }

    public void Set(PvpPlayerDto? player)
    {
        if (player is null)
            return;
        NameText?.ShowName(player.Profile.Name);
        ScoreText?.Text = $"{player.Score}";
        AvatarPresenter?.Set(player.Profile.Avatar);
    }

    protected override void OnEnable() => pvpPlayerDtoVariable?.Bind(Enablement, Set);
}
