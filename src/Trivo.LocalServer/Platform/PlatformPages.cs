/*
 * Draws the platform's pages for one player, as the player stood when this object was made. Each
 * public method composes its content from Html pieces and passes it to Framed, which adds the
 * closing link and the notice and returns a Page. Links and forms that lead back to the server get
 * their address from Address, which carries the token on to the next request; links that begin
 * with ToGame speak to the game instead.
 */
using static Trivo.LocalServer.Platform.Page;

namespace Trivo.LocalServer.Platform;

/// <summary>What came of the form that the player has just sent.</summary>
internal sealed record Notice(string Text, bool IsGood);

/// <summary>The platform's pages as one player sees them.</summary>
internal sealed class PlatformPages(World world, Player player, string token, Notice? notice)
{
    private readonly PlatformDefinition terms = world.Content.Platform;

    private Html Balance => Html.Of($"""
        <ul><li>{Picture("velnora-coin", 60)}<small>سکه‌های ولنورای تو</small><h2>{PlatformRules.Coins(player):N0}</h2></li></ul>
        """);

    public Page Profile(string typedName = "") => player.IsLinkedToPlatform ? Account() : SignUp(typedName);

    public Page LogIn(string typedName = "") => Framed("ورود به حساب", Html.Of($"""
        {Picture("padlock", 120)}
        <p>پس از ورود، بازیکن فعلی کنار می‌رود و با بازیکنِ حسابت ادامه می‌دهی.</p>
        {Form("login", Html.Of($"""{Credentials(typedName)}<button>ورود</button>"""))}
        {Link("profile", "حساب ندارم")}
        """));

    /// <summary>
    /// The message reaches the game as "app:login:" and the code, as soon as Page.Send has the page
    /// shown.
    /// </summary>
    public Page LoggedIn(string code) =>
        Framed("ورود به حساب", Html.Of($"{Picture("owl-cheer", 160)}<h2>خوش برگشتی!</h2>"), $"login:{code}");

    /// <summary>
    /// Showing this page logs nobody out; the game does that when it receives the "logout" link.
    /// </summary>
    public Page LogOut() => Framed("خروج از حساب", Html.Of($"""
        {Picture("owl-sad", 150)}
        <p>بازی با یک بازیکن تازه شروع می‌شود. هر وقت خواستی دوباره وارد حسابت شو.</p>
        <div class="pair"><a class="danger" href="{ToGame}logout">خارج شو</a>{Link("profile", "می‌مانم")}</div>
        """));

    public Page Shop() => Framed("فروشگاه ولنورا", Html.Of($"""
        {Balance}
        <ul>{terms.Offers.Select(OfferRow)}</ul>
        <small>سکه‌ی بیشتر؟ در تورنمنت‌ها ببر یا دوستانت را بیاور.</small>
        {Link("referral", "دعوت دوستان")}
        """));

    public Page Referral()
    {
        var code = PlatformRules.InviteCode(player.Id);
        // Escaped because it becomes part of a link's address: blanks and Persian letters turn
        // into percent codes, which the later HTML escaping leaves alone.
        var invitation = Uri.EscapeDataString(
            $"بیا با هم تریوو بازی کنیم! با کد دعوت «{code}» {terms.InvitedGift} سکه‌ی ولنورا هدیه بگیر.");
        // With a reward of 20, say, three friends not yet collected make 60. The sum is only
        // shown: the form sends no amount, and the rules work out what is paid. At zero there is
        // no button.
        var waiting = PlatformRules.CollectableInvites(player) * terms.InviterReward;
        var collect = waiting == 0 ? Html.Empty : Form("collect", Html.Of($"""<button class="prize">دریافت {waiting:N0}</button>"""));
        return Framed("دعوت دوستان", Html.Of($"""
            {Picture("friends", 130)}
            <p>برای هر دوستی که کد دعوتت را ثبت کند {terms.InviterReward} سکه‌ی ولنورا می‌گیری.</p>
            <ul>
            <li>{Picture("letter", 60)}<small>کد دعوت تو</small><h2>{code}</h2><a href="{ToGame}share_text:{invitation}">فرستادن</a></li>
            <li>{Picture("velnora-coin", 60)}<small>دوستان دعوت‌شده</small><h2>{player.InvitedFriends} نفر</h2>{collect}</li>
            </ul>
            {InviteEntry()}
            """));
    }

    /// <summary>
    /// The typed name is put back into its field; the password is not, so it never appears in a
    /// page.
    /// </summary>
    private static Html Credentials(string name) => Html.Of($"""
        <input name="name" placeholder="نام کاربری" maxlength="{PlatformRules.MaxNameLength}" value="{name}">
        <input name="password" type="password" placeholder="رمز عبور" maxlength="{PlatformRules.MaxPasswordLength}">
        """);

    private Page SignUp(string typedName) => Framed("حساب ولنورا", Html.Of($"""
        {Picture("owl-cheer", 140)}
        <p>با ساختن حساب، پیشرفتت گم نمی‌شود و {terms.LinkGift} سکه‌ی ولنورا هم هدیه می‌گیری.</p>
        {Form("link", Html.Of($"""{Credentials(typedName)}<button>ساخت حساب</button>"""))}
        {Link("login", "قبلاً حساب ساخته‌ام")}
        <a class="quiet" href="{ToGame}open_url:{world.TermsUrl}">قوانین و حریم خصوصی</a>
        """));

    // It says "login" every time: the game may have been gone before the answer to the linking arrived.
    private Page Account() => Framed("حساب ولنورا", Html.Of($"""
        {Picture($"avatar-{player.Avatar}", 130)}
        <h2>{player.Name}</h2>
        <ul><li>{Picture("padlock", 60)}<small>نام کاربری</small><h2>{player.PlatformName}</h2></li></ul>
        {Balance}
        <div class="pair">{Link("shop", "فروشگاه")}<a href="{ToGame}open_url:{world.SupportUrl}">پشتیبانی</a></div>
        <a class="danger" href="{Address("logout")}">خروج از حساب</a>
        """), "login");

    /// <summary>
    /// The button itself holds the offer's id, which the browser sends as the field "offer" that
    /// Buy reads.
    /// </summary>
    private Html OfferRow(Offer offer) => Html.Of($"""
        <li>{Picture(offer.Key, 70)}<h2>{offer.Name}</h2><small>{offer.Price[ResourceItemDto.VelnoraCoin]} سکه‌ی ولنورا</small>
        {Form("buy", Html.Of($"""<button name="offer" value="{offer.Id}">خرید</button>"""))}</li>
        """);

    /// <summary>
    /// The first case that fits wins, so a player who was already invited sees nothing here, linked
    /// or not. One who is not linked is sent to sign up before a code can be entered.
    /// </summary>
    private Html InviteEntry() => player switch
    {
        { InvitedBy: not null } => Html.Empty,
        { IsLinkedToPlatform: true } => Form("invited", Html.Of($"""
            <input name="code" placeholder="کد دعوت دوستت" maxlength="12"><button>ثبت کد</button>
            """)),
        _ => Html.Of($"<small>کد دعوت داری؟ برای ثبتش اول حساب بساز.</small>{Link("profile", "ساخت حساب")}"),
    };

    private Page Framed(string title, Html content, string? message = null)
    {
        // The inner parentheses are needed: without them the colon of the choice would be read as
        // the start of a format.
        var outcome = notice is null ? Html.Empty : Html.Of($"""<p class="{(notice.IsGood ? "good" : "bad")}">{notice.Text}</p>""");
        return new Page(title, Html.Of($"""<nav><a class="close" href="{ToGame}close">بستن</a></nav>{outcome}{content}"""), message);
    }

    /// <summary>
    /// Visited looks for the token under this very query name. It is escaped so that a sign such as
    /// &amp; or + in it does not change the query.
    /// </summary>
    private string Address(string page) => $"/platform/{page}?linkedToken={Uri.EscapeDataString(token)}";

    private Html Link(string page, string text) => Html.Of($"""<a href="{Address(page)}">{text}</a>""");

    /// <summary>
    /// The method must stay "post": a form sent by GET replaces the query of its address, and the
    /// token would be lost.
    /// </summary>
    private Html Form(string action, Html controls) => Html.Of($"""<form method="post" action="{Address(action)}">{controls}</form>""");
}
