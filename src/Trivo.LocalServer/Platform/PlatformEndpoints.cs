/*
 * Ties the platform's web addresses to PlatformRules, which carries out the actions, and
 * PlatformPages, which draws the results. Map registers the routes; those that need a player are
 * wrapped in Api, which reads the token from a header and answers in JSON, or in Visited, which
 * reads it from the query and answers with a page. Both ask OwnerOf for the player before the
 * route's own function runs. A form's action mostly goes through Visit.After, which turns its text
 * or its refusal into a notice on the next page.
 */
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Routing;

namespace Trivo.LocalServer.Platform;

/// <summary>The account platform's API, pages and forms. All but the public pages and the pictures ask for a platform token.</summary>
internal sealed class PlatformEndpoints(World world)
{
    private const string Bearer = "Bearer ";
    private const int MaxFormBytes = 4096;

    /// <summary>
    /// The folder is read once, when the first picture is asked for, so a file added later is not
    /// found until the server restarts. Requests are looked up by bare file name among those found
    /// then and never joined to a path.
    /// </summary>
    private static readonly Lazy<Dictionary<string, string>> pictures = new(() =>
        Directory.GetFiles(Path.Combine(GameContent.Folder, "platform")).ToDictionary(path => Path.GetFileName(path)));

    private readonly PlatformRules rules = new(world);
    private readonly object tokenLookups = new();

    public void Map(IEndpointRouteBuilder app)
    {
        app.MapGet("/support", http => PublicPages.Support.Send(http));
        app.MapGet("/terms", http => PublicPages.Terms.Send(http));
        app.MapGet("/platform/pictures/{file}", ServePicture);

        app.MapGet("/platform/api/user/get-coin", Api(player =>
            new { ResourceId = (int)ResourceItemDto.VelnoraCoin, Amount = PlatformRules.Coins(player) }));
        app.MapGet("/platform/api/user/referral-collectable-accounts-count", Api(PlatformRules.CollectableInvites));

        app.MapGet("/platform/profile", Visited(visit => visit.Pages().Profile()));
        app.MapGet("/platform/login", Visited(visit => visit.Pages().LogIn()));
        app.MapGet("/platform/logout", Visited(visit => visit.Pages().LogOut()));
        app.MapGet("/platform/shop", Visited(visit => visit.Pages().Shop()));
        app.MapGet("/platform/referral", Visited(visit => visit.Pages().Referral()));

        // The action runs first and the page is drawn from its outcome. The typed name is handed
        // on so that a refused sign-up shows it again; for a linked player Profile ignores it.
        app.MapPost("/platform/link", Visited(async visit => (await visit.After(Link)).Profile(visit["name"])));
        app.MapPost("/platform/login", Visited(LogIn));
        app.MapPost("/platform/buy", Visited(async visit => (await visit.After(Buy)).Shop()));
        app.MapPost("/platform/invited", Visited(async visit => (await visit.After(AcceptInvite)).Referral()));
        app.MapPost("/platform/collect", Visited(async visit => (await visit.After(Collect)).Referral()));
    }

    private static Task ServePicture(HttpContext http)
    {
        if (!pictures.Value.TryGetValue($"{http.Request.RouteValues["file"]}", out var path))
            return Refuse(http, StatusCodes.Status404NotFound);
        http.Response.ContentType = "image/svg+xml";
        return http.Response.SendFileAsync(path);
    }

    private static Task Refuse(HttpContext http, int status)
    {
        http.Response.StatusCode = status;
        return Task.CompletedTask;
    }

    private async Task<string> Link(Visit visit)
    {
        await rules.Link(visit.PlayerId, visit["name"], visit["password"]);
        return $"حسابت ساخته شد و {rules.Terms.LinkGift} سکه هدیه گرفتی!";
    }

    /// <summary>
    /// Does not go through After, since success has a page of its own that carries the code from
    /// the rules to the game. A refusal shows the form again with the typed name.
    /// </summary>
    private async Task<Page> LogIn(Visit visit)
    {
        try
        {
            return visit.Pages().LoggedIn(await rules.LogIn(visit.PlayerId, visit["name"], visit["password"]));
        }
        catch (Refusal refusal)
        {
            return visit.Pages(new Notice(refusal.Message, IsGood: false)).LogIn(visit["name"]);
        }
    }

    private async Task<string> Buy(Visit visit) =>
        $"{(await rules.Buy(visit.PlayerId, visit["offer"])).Name} خریدی! با بستن این صفحه به موجودی‌ات اضافه می‌شود.";

    private async Task<string> AcceptInvite(Visit visit)
    {
        await rules.AcceptInvite(visit.PlayerId, visit["code"]);
        return $"کد ثبت شد و {rules.Terms.InvitedGift} سکه هدیه گرفتی!";
    }

    private async Task<string> Collect(Visit visit) => $"{await rules.CollectInvites(visit.PlayerId)} سکه‌ی ولنورا گرفتی!";

    /// <summary>
    /// The prefix ends in a blank and must match in case, so "Bearer abc" yields the token "abc".
    /// Without the prefix nothing is looked up; that, an unknown token and a banned player all end
    /// in 401.
    /// </summary>
    private RequestDelegate Api<T>(Func<Player, T> answer) => async http =>
    {
        var header = $"{http.Request.Headers.Authorization}";
        if (header.StartsWith(Bearer, StringComparison.Ordinal) && await OwnerOf(header[Bearer.Length..]) is { } player)
            await http.Response.WriteAsJsonAsync(answer(player));
        else
            await Refuse(http, StatusCodes.Status401Unauthorized);
    };

    /// <summary>
    /// For pages that need no waiting; they pass the same checks as the forms.
    /// </summary>
    private RequestDelegate Visited(Func<Visit, Page> answer) => Visited(visit => Task.FromResult(answer(visit)));

    /// <summary>
    /// A request without a form, such as a GET, gets an empty one. A form's length is judged by its
    /// header before the body is read: 4096 bytes pass, 4097 do not, and neither does a form that
    /// states no length, since comparing null gives false.
    /// </summary>
    private RequestDelegate Visited(Func<Visit, Task<Page>> answer) => async http =>
    {
        var (request, token) = (http.Request, $"{http.Request.Query["linkedToken"]}");
        if (await OwnerOf(token) is not { } player)
            await PublicPages.Expired.Send(http, StatusCodes.Status401Unauthorized);
        else if (!request.HasFormContentType)
            await (await answer(new Visit(world, rules, player, token, FormCollection.Empty))).Send(http);
        else if (request.ContentLength <= MaxFormBytes)
            await (await answer(new Visit(world, rules, player, token, await request.ReadFormAsync()))).Send(http);
        else
            await Refuse(http, StatusCodes.Status413PayloadTooLarge);
    };

    // Whose token it is cannot be known before it is looked up, and a new asker would come first: the look-ups are one asker.
    private Task<Player?> OwnerOf(string token) => rules.Transact(tokenLookups, () =>
        world.Accounts.FindOwner(TokenKind.Platform, token) is { } id && world.Load(id) is { IsBanned: false } player ? player : null);

    /// <summary>One request of a known player, as they stood when it came, with the fields of the form that it sent.</summary>
    private sealed class Visit(World world, PlatformRules rules, Player player, string token, IFormCollection form)
    {
        public long PlayerId => player.Id;

        /// <summary>
        /// A missing field reads as empty text, not null, so the rules need not expect null.
        /// </summary>
        public string this[string field] => $"{form[field]}";

        public PlatformPages Pages(Notice? notice = null) => new(world, player, token, notice);

        /// <summary>The pages as they stand after an action, headed by what it said or by why it was refused.</summary>
        public async Task<PlatformPages> After(Func<Visit, Task<string>> action)
        {
            string said;
            try
            {
                // Only a Refusal becomes a notice; any other exception leaves After and no page is
                // drawn.
                said = await action(this);
            }
            catch (Refusal refusal)
            {
                // A refused action has changed nothing.
                return Pages(new Notice(refusal.Message, IsGood: false));
            }

            // Loaded anew, because the player held here was read before the action, and the page
            // must show the new balance or link.
            return new(world, await rules.Transact(player.Id, () => world.Load(player.Id)), token, new Notice(said, IsGood: true));
        }
    }
}
