/*
 * Writes a player's details into whichever displays were given and skips the missing ones. The
 * score row overload of Set sends name and level through the Profile overload, then adds score and
 * avatar; subclasses extend it.
 */
namespace Trivo.Game.Ui;

/// <summary>A player's name, level and avatar. Every display is optional.</summary>
public class ProfilePresenter : Component
{
    public Label? NameText { get; init; }

    public Label? LevelText { get; init; }

    public Label? ScoreText { get; init; }

    public AvatarPresenter? AvatarPresenter { get; init; }

    /// <summary>
    /// Writes name and level only; the avatar changes through SetAvatarImage.
    /// </summary>
    public void Set(Profile profile)
    {
        SetNameText(profile.Name);
        LevelText?.Text = $"{profile.Level}";
    }

    public virtual void Set(TrivoUserTournamentScoreDto row)
    {
        Set(new Profile(row.UserProfile.Avatar, row.UserProfile.Name, row.Level));
        SetScoreText($"{row.Score}");
        SetAvatarImage(row.UserProfile.Avatar);
    }

    public void SetNameText(string name) => NameText?.ShowName(name);

    public void SetScoreText(string score) => ScoreText?.Text = score;

    public void SetAvatarImage(int avatarId) => AvatarPresenter?.Set(avatarId);
}
