/*
 * Fills the profile card from one server reply. Set writes everything, using SetNameAndAvatar for
 * the part that can change while the card is open; UserProfileDialog also calls that part alone
 * after an edit. The stat rows are made beforehand and reused, so Set can be called again.
 */
using System.Globalization;

namespace Trivo.Game.Menu;

public sealed class UserProfileDetailsDtoPresenter(
    Label nameText, Label userIdText, Label dateJoinedText, Label userLevelText, Label crownCountText, Label tournamentCountText,
    Label bingoCountText, AvatarPresenter avatarPresenter, Element objectToShowIfQuestionStatsIsEmpty,
    IReadOnlyList<UserQuestionStatsDtoPresenter> questionStatsDtoPresenters) : Component
{
    public static string SimplifyNumber(long number)
    {
        // 1,234,567 is divided by 1e6 and reads "1.23 M"; 950 stays "950". The unit is chosen
        // before rounding, so 999,999 reads "1000 k".
        var (unit, suffix) = number switch
        {
            >= 1_000_000_000 => (1e9, " B"),
            >= 1_000_000 => (1e6, " M"),
            >= 1_000 => (1e3, " k"),
            _ => (1, ""),
        };
        return (number / unit).ToString("0.##", CultureInfo.InvariantCulture) + suffix;
    }

    public void Set(UserProfileDetailsDto userProfileDto)
    {
        // A missing list and a missing stat both count as 0.
        string Count(UserGeneralStatTypeDto type) =>
            SimplifyNumber(userProfileDto.UserGeneralStats?.Find(stat => stat.Type == type)?.Value ?? 0);

        SetNameAndAvatar(userProfileDto);
        // The marks keep the tag in one piece in a right-to-left label, which then reads "#id: 12".
        userIdText.Text = $"{userProfileDto.UserId} \u200E#id:\u200E";
        dateJoinedText.Text = TimeUtilities.GetHowMuchTimePassedText(userProfileDto.UserCreationDateTime);
        userLevelText.Text = $"{userProfileDto.Level}";
        crownCountText.Text = Count(UserGeneralStatTypeDto.Crown);
        tournamentCountText.Text = Count(UserGeneralStatTypeDto.TournamentCount);
        bingoCountText.Text = Count(UserGeneralStatTypeDto.Bingo);
        SetQuestionStats(userProfileDto.UserQuestionStats ?? []);
    }

    public void SetNameAndAvatar(UserProfileDto profile)
    {
        nameText.ShowName(profile.Name);
        avatarPresenter.Set(profile.Avatar);
    }

    private void SetQuestionStats(List<UserQuestionStatDto> stats)
    {
        objectToShowIfQuestionStatsIsEmpty.SetActive(stats.Count == 0);
        // With 3 stats and 8 rows, Skip(3) hides the last five and Zip fills the first three. Zip
        // stops at the shorter list, so extra stats are dropped.
        foreach (var row in questionStatsDtoPresenters.Skip(stats.Count))
            row.Hide();
        foreach (var (row, stat) in questionStatsDtoPresenters.Zip(stats))
        {
            row.Set(stat);
            row.Show();
        }
    }
}
