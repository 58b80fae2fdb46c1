/*
 * Reports the outcome of an answer. No flag says whether the choice was correct; RightAnswerId is
 * what a choice can be compared with.
 */
using TrivoService.SharedClasses.DTO.Game.Bingo;
using TrivoService.SharedClasses.DTO.Tournament;

namespace TrivoService.SharedClasses.DTO.Question;

public sealed class CheckAnswerResponseDto
{
    public int CardScore { get; set; }
    public long RightAnswerId { get; set; }
    public int BingoComboScore { get; set; }
    public List<BingoDto> BingoDtos { get; set; } = null!;
    public TrivoUserTournamentScoreDto NextGoal { get; set; } = null!;
    public bool TimesUp { get; set; }
}
