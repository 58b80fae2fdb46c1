/*
 * Names the game's drawings as shared Picture values, grouped into classes that each read from one
 * asset folder. Each field is filled once, when its class is initialised, from a path of folder
 * and hyphenated name, as MoreTime from icons/more-time. The string and not the field name picks
 * the asset, so a renamed asset needs its string changed here. A Picture serves where a Sprite is
 * wanted, as in CategoryLook, and tint, size and movement are left to the place of use.
 */
namespace Trivo.Game.Ui;

/// <summary>White glyphs, to be tinted.</summary>
public static class Icons
{
    public static readonly Picture ArrowDown = Picture.Asset("icons/arrow-down");
    public static readonly Picture ArrowUp = Picture.Asset("icons/arrow-up");
    public static readonly Picture Bell = Picture.Asset("icons/bell");
    /// <summary>
    /// ResourceArt has a Bomb too, but from resources/bomb and in colour, so the class name decides
    /// which drawing appears. The same goes for Crowd, Easier, Harder, MoreTime, Shuffle, Skip and
    /// TwoAnswers.
    /// </summary>
    public static readonly Picture Bomb = Picture.Asset("icons/bomb");
    public static readonly Picture Check = Picture.Asset("icons/check");
    /// <summary>
    /// Chevrons come only down and right; another direction needs a turned element or a new asset.
    /// </summary>
    public static readonly Picture ChevronDown = Picture.Asset("icons/chevron-down");
    public static readonly Picture ChevronRight = Picture.Asset("icons/chevron-right");
    public static readonly Picture Clock = Picture.Asset("icons/clock");
    public static readonly Picture Close = Picture.Asset("icons/close");
    public static readonly Picture Copy = Picture.Asset("icons/copy");
    public static readonly Picture Crowd = Picture.Asset("icons/crowd");
    public static readonly Picture Dots = Picture.Asset("icons/dots");
    public static readonly Picture Easier = Picture.Asset("icons/easier");
    public static readonly Picture Edit = Picture.Asset("icons/edit");
    public static readonly Picture Exit = Picture.Asset("icons/exit");
    public static readonly Picture Harder = Picture.Asset("icons/harder");
    public static readonly Picture Home = Picture.Asset("icons/home");
    public static readonly Picture Info = Picture.Asset("icons/info");
    public static readonly Picture Leaderboard = Picture.Asset("icons/leaderboard");
    public static readonly Picture Link = Picture.Asset("icons/link");
    /// <summary>
    /// Shares its name with the Lock component, so code outside this class has to write Icons.Lock.
    /// </summary>
    public static readonly Picture Lock = Picture.Asset("icons/lock");
    public static readonly Picture Menu = Picture.Asset("icons/menu");
    public static readonly Picture MoreTime = Picture.Asset("icons/more-time");
    public static readonly Picture Music = Picture.Asset("icons/music");
    public static readonly Picture Plus = Picture.Asset("icons/plus");
    public static readonly Picture Replay = Picture.Asset("icons/replay");
    public static readonly Picture Share = Picture.Asset("icons/share");
    public static readonly Picture Shop = Picture.Asset("icons/shop");
    public static readonly Picture Shuffle = Picture.Asset("icons/shuffle");
    public static readonly Picture Skip = Picture.Asset("icons/skip");
    public static readonly Picture Sound = Picture.Asset("icons/sound");
    /// <summary>
    /// A still picture; the spinning has to be added, for example with Motions.Turning.
    /// </summary>
    public static readonly Picture Spinner = Picture.Asset("icons/spinner");
    public static readonly Picture Support = Picture.Asset("icons/support");
    public static readonly Picture TwoAnswers = Picture.Asset("icons/two-answers");
    public static readonly Picture User = Picture.Asset("icons/user");
    public static readonly Picture Wifi = Picture.Asset("icons/wifi");
}

/// <summary>The resources and power-ups, in colour.</summary>
public static class ResourceArt
{
    public static readonly Picture Bomb = Picture.Asset("resources/bomb");
    /// <summary>
    /// Has no namesake in Icons, so there is no white version to tint.
    /// </summary>
    public static readonly Picture ChangeCategory = Picture.Asset("resources/change-category");
    public static readonly Picture ChestCrown = Picture.Asset("resources/chest-crown");
    public static readonly Picture ChestGolden = Picture.Asset("resources/chest-golden");
    public static readonly Picture ChestSilver = Picture.Asset("resources/chest-silver");
    public static readonly Picture ChestWooden = Picture.Asset("resources/chest-wooden");
    public static readonly Picture Coin = Picture.Asset("resources/coin");
    public static readonly Picture Crowd = Picture.Asset("resources/crowd");
    public static readonly Picture Crown = Picture.Asset("resources/crown");
    public static readonly Picture Easier = Picture.Asset("resources/easier");
    public static readonly Picture Gem = Picture.Asset("resources/gem");
    public static readonly Picture Harder = Picture.Asset("resources/harder");
    public static readonly Picture MoreTime = Picture.Asset("resources/more-time");
    public static readonly Picture Physical = Picture.Asset("resources/physical");
    public static readonly Picture Shuffle = Picture.Asset("resources/shuffle");
    public static readonly Picture Skip = Picture.Asset("resources/skip");
    public static readonly Picture TwoAnswers = Picture.Asset("resources/two-answers");
    /// <summary>
    /// Shown only where a caller names it: this class has no lookup that falls back to it, as
    /// CategoryLook.Of does to its own Unknown.
    /// </summary>
    public static readonly Picture Unknown = Picture.Asset("resources/unknown");
    public static readonly Picture VelnoraCoin = Picture.Asset("resources/velnora-coin");
    public static readonly Picture Xp = Picture.Asset("resources/xp");
}

/// <summary>Things, in colour.</summary>
public static class Art
{
    public static readonly Picture Bingo = Picture.Asset("items/bingo");
    /// <summary>
    /// Base and lid are separate assets and can be moved apart, which the single Box picture
    /// cannot.
    /// </summary>
    public static readonly Picture BoxBase = Picture.Asset("items/box-base");
    public static readonly Picture BoxLid = Picture.Asset("items/box-lid");
    public static readonly Picture Box = Picture.Asset("items/box");
    public static readonly Picture Cross = Picture.Asset("items/cross");
    public static readonly Picture Cup = Picture.Asset("items/cup");
    public static readonly Picture Friends = Picture.Asset("items/friends");
    public static readonly Picture Hourglass = Picture.Asset("items/hourglass");
    public static readonly Picture Letter = Picture.Asset("items/letter");
    public static readonly Picture LevelBadge = Picture.Asset("items/level-badge");
    /// <summary>
    /// The medals stand in alphabetical order, gold before silver, so their order here is no
    /// ranking.
    /// </summary>
    public static readonly Picture MedalBronze = Picture.Asset("items/medal-bronze");
    public static readonly Picture MedalGold = Picture.Asset("items/medal-gold");
    public static readonly Picture MedalSilver = Picture.Asset("items/medal-silver");
    public static readonly Picture Padlock = Picture.Asset("items/padlock");
    public static readonly Picture Plug = Picture.Asset("items/plug");
    public static readonly Picture Rocket = Picture.Asset("items/rocket");
    public static readonly Picture Podium = Picture.Asset("items/podium");
    public static readonly Picture Scroll = Picture.Asset("items/scroll");
    public static readonly Picture Shield = Picture.Asset("items/shield");
    /// <summary>
    /// Filling a star means swapping this picture for Star, not tinting it.
    /// </summary>
    public static readonly Picture StarEmpty = Picture.Asset("items/star-empty");
    public static readonly Picture Star = Picture.Asset("items/star");
    public static readonly Picture Versus = Picture.Asset("items/versus");
}

/// <summary>Sparks, glows and the like; white, to be tinted.</summary>
public static class EffectArt
{
    /// <summary>
    /// Bursts.Confetti colours this one drawing in six tones, which is why it has to stay white.
    /// </summary>
    public static readonly Picture Confetti = Picture.Asset("effects/confetti");
    public static readonly Picture Glow = Picture.Asset("effects/glow");
    public static readonly Picture Hand = Picture.Asset("effects/hand");
    /// <summary>
    /// Bursts.Puff sets no Colors for it, so it appears in the particle style's default colouring.
    /// </summary>
    public static readonly Picture Puff = Picture.Asset("effects/puff");
    public static readonly Picture Rays = Picture.Asset("effects/rays");
    public static readonly Picture Ring = Picture.Asset("effects/ring");
    /// <summary>
    /// Bursts reads this while filling its own static fields, which makes the runtime initialise
    /// this class first. A reference from here back to Bursts would close a circle in which one
    /// side could still see null.
    /// </summary>
    public static readonly Picture Sparkle = Picture.Asset("effects/sparkle");
}

/// <summary>The owl. Each is a whole owl in the same place, so one can be swapped for another.</summary>
public static class MascotArt
{
    /// <summary>
    /// A blink is a swap to this picture and back to Owl; a new pose must keep the same frame and
    /// placement, or the owl would jump.
    /// </summary>
    public static readonly Picture OwlBlink = Picture.Asset("mascot/owl-blink");
    public static readonly Picture OwlCheer = Picture.Asset("mascot/owl-cheer");
    public static readonly Picture OwlSad = Picture.Asset("mascot/owl-sad");
    public static readonly Picture Owl = Picture.Asset("mascot/owl");
}
