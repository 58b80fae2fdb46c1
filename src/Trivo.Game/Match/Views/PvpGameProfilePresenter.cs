/*
 * Writes a player's name, score and avatar onto a card's widgets. The overload that takes a
 * PvpPlayerDto turns the score into text and hands over to the other; a missing score label or
 * avatar widget is skipped.
 */
namespace GamePlay.Pvp.Profile;

public sealed class PvpGameProfilePresenter(Label nameText, Label? scoreText, AvatarPresenter? avatarPresenter) : Component
{
    public void Set(PvpPlayerDto player) => Set(player.Profile, $"{player.Score}");

    public void Set(UserProfileDto profile, string score)
    {
        nameText.ShowName(profile.Name);
        SetText(scoreText, score);
        SetAvatar(profile.Avatar);
    }

    public void SetAvatar(int avatarId) => avatarPresenter?.Set(avatarId);

    public void SetScore(int score) => SetText(scoreText, $"{score}");

    private static void SetText(Label? label, string text) => label?.Text = text;
}

public static class VersusCardExtensions
{
    /// <summary>
    /// Builds a new presenter at each call, so a caller should keep the one it gets.
    /// </summary>
    public static PvpGameProfilePresenter Presenter(this VersusCard card) =>
        card.Root.With(new PvpGameProfilePresenter(card.Name, card.Score, card.Avatar));
}
