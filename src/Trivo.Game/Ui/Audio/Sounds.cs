/*
 * Holds the game's clips as shared static fields, each built by Score from a JSON file in the
 * sounds folder. They are all created together when the class is initialized, not one by one as
 * they are needed. An exception while building one clip therefore fails the whole class, and with
 * it every other clip here.
 */
namespace Trivo.Game.Ui;

/// <summary>The clips of <c>assets/sounds</c>.</summary>
public static class Sounds
{
    /// <summary>
    /// The argument is the file name without folder or extension, so "answer-removed" reads
    /// sounds/answer-removed.json. Renaming a file means changing its name here too.
    /// </summary>
    public static readonly AudioClip AnswerRemoved = Score("answer-removed");
    public static readonly AudioClip AnswerRight = Score("answer-right");
    public static readonly AudioClip AnswerWrong = Score("answer-wrong");
    public static readonly AudioClip Bingo = Score("bingo");
    public static readonly AudioClip ChestOpen = Score("chest-open");
    public static readonly AudioClip Click = Score("click");
    public static readonly AudioClip Coin = Score("coin");
    public static readonly AudioClip ColumnDown = Score("column-down");
    public static readonly AudioClip Crown = Score("crown");
    public static readonly AudioClip DialogClose = Score("dialog-close");
    public static readonly AudioClip LevelUp = Score("level-up");
    public static readonly AudioClip MakeEasier = Score("make-easier");
    public static readonly AudioClip MakeHarder = Score("make-harder");
    public static readonly AudioClip MatchDraw = Score("match-draw");
    public static readonly AudioClip MatchLose = Score("match-lose");
    public static readonly AudioClip MatchStart = Score("match-start");
    public static readonly AudioClip MatchWin = Score("match-win");
    public static readonly AudioClip MusicMenu = Score("music-menu");
    public static readonly AudioClip MusicPlay = Score("music-play");
    public static readonly AudioClip OpponentFound = Score("opponent-found");
    public static readonly AudioClip ReadyOpen = Score("ready-open");
    public static readonly AudioClip RewardOpen = Score("reward-open");
    public static readonly AudioClip SlotSpin = Score("slot-spin");
    public static readonly AudioClip Turn = Score("turn");

    /// <summary>
    /// Runs during the class's own initialization, so it must not rely on a static field that is
    /// assigned further down.
    /// </summary>
    private static AudioClip Score(string name) => AudioClip.FromScore(AssetFiles.PathOf($"sounds/{name}.json"));
}
