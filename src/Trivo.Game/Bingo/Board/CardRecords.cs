/*
 * Immutable data, compared by value; a question card may lack a score.
 */
namespace GamePlay.BingoGamePlay;

public sealed record Category(int Id, string Name);

public sealed record QuestionCardData(long Id, long CategoryId, int Difficulty, int? Score);
