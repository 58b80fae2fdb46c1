namespace Trivo.LocalServer.Platform;

/// <summary>The platform's accounts, shop and referrals. The message of a refusal here is shown to the player.</summary>
internal sealed class PlatformRules
{
    public const int MinNameLength = 3, MaxNameLength = 20, MinPasswordLength = 6, MaxPasswordLength = 64;

    // The platform's requests go to the store two at a time and rest between turns, so that a flood of them leaves the game its
    // share of the store's lock; the others wait without holding the threads that the game's requests need. A turn goes first to
    // the asker who has had the fewest of late, so that one asker's flood leaves the others theirs.
    private readonly Turns storeTurns = new(2, rests: true);
    private readonly Passwords passwords = new();
    private readonly World world;
    private readonly Guesses guesses;

    public PlatformRules(World world)
    {
        this.world = world;
        guesses = new Guesses(world.Options.Time);
        Terms = world.Content.Platform;

        // Names were once kept as typed, so the same name could be stored in another spelling.
        world.Store.Transact(() =>
        {
            world.Store.RenamePlatformAccounts(Normalized);
            return true;
        });
    }

    public PlatformDefinition Terms { get; }

    public static int Coins(Player player) => player.Wallet.GetValueOrDefault(ResourceItemDto.VelnoraCoin);

    public static int CollectableInvites(Player player) => player.InvitedFriends - player.CollectedInvites;

    /// <summary>The player's id and two check digits, so that a slip of the finger does not reward a stranger.</summary>
    public static string InviteCode(long playerId) => $"{playerId}{playerId * 37 % 97:00}";

    /// <summary>Runs the work in a transaction of the store, in the asker's turn among the platform's requests.</summary>
    /// <param name="asker">Who asks: a player's id, or what stands for those not yet known.</param>
    public Task<T> Transact<T>(object asker, Func<T> work) => storeTurns.Take(asker, () => world.Store.Transact(work));

    public async Task Link(long playerId, string name, string password)
    {
        name = Normalized(name);
        Refusal.Unless(
            name.Length is >= MinNameLength and <= MaxNameLength && name.All(c => char.IsLetterOrDigit(c) || c == '_'),
            $"نام کاربری باید {MinNameLength} تا {MaxNameLength} حرف یا رقم و بدون فاصله باشد.");
        Refusal.Unless(
            password.Length is >= MinPasswordLength and <= MaxPasswordLength, $"رمز عبور باید دست‌کم {MinPasswordLength} حرف باشد.");

        // Hashing is slow on purpose: it is not spent on a request that would be refused, nor done while others wait.
        await Transact(playerId, () =>
        {
            RefuseUnlessLinkable(world.Load(playerId), name);
            return true;
        });
        var hash = await passwords.Hash(playerId, password);
        await Edit(playerId, player =>
        {
            RefuseUnlessLinkable(player, name);
            world.Store.AddPlatformAccount(name, playerId, hash);
            player.PlatformName = name;
            player.Wallet.Credit(ResourceItemDto.VelnoraCoin, Terms.LinkGift);
            return true;
        });
    }

    /// <param name="asker">The player on whose behalf the account is tried: the one whose platform page it is.</param>
    /// <returns>The code that the game exchanges for the token of the account's player.</returns>
    public async Task<string> LogIn(long asker, string name, string password)
    {
        var typed = name.Trim().ToLowerInvariant();
        name = Normalized(name);
        var wait = guesses.Begin(name, asker);
        Refusal.Unless(wait == TimeSpan.Zero, $"رمز این نام چند بار نادرست وارد شد. {InWords(wait)} دیگر دوباره امتحان کن.");

        // A name that two spellings of an older database share keeps the account of the one typed.
        var account = await Transact(asker, () => world.Store.FindPlatformAccount(typed) ?? world.Store.FindPlatformAccount(name));
        Refusal.Unless(await passwords.Matches(asker, password, account?.PasswordHash), "نام کاربری یا رمز عبور درست نیست.");
        guesses.Succeeded(name, asker);

        // The game gives up its present player for this one, so it must be one that can still play.
        var code = await Edit(account!.PlayerId, player => player.IsBanned ? null : world.Accounts.IssueAuthorizeCode(player.Id));
        Refusal.Unless(code is not null, "این حساب مسدود شده است.");
        return code;
    }

    public Task<Offer> Buy(long playerId, string offerId) => Edit(playerId, player =>
    {
        var offer = Array.Find(Terms.Offers, listed => $"{listed.Id}" == offerId) ?? throw new Refusal("این کالا دیگر فروخته نمی‌شود.");
        Refusal.Unless(player.Wallet.Covers(offer.Price), "سکه‌ی ولنورای کافی نداری.");
        player.Wallet.Charge(offer.Price);
        world.Economy.Pay(player, offer.Gives);
        return offer;
    });

    public Task<bool> AcceptInvite(long playerId, string code) => Edit(playerId, player =>
    {
        Refusal.Unless(player.IsLinkedToPlatform, "برای ثبت کد دعوت، اول حساب بساز.");
        Refusal.Unless(player.InvitedBy is null, "قبلاً یک کد دعوت ثبت کرده‌ای.");

        code = Folded(code.Trim());
        var inviter = long.TryParse(code, out var number) && InviteCode(number / 100) == code ? world.Store.FindPlayer(number / 100) : null;
        Refusal.Unless(inviter is not null, "این کد دعوت درست نیست.");
        Refusal.Unless(inviter.Id != playerId && inviter.InvitedBy != playerId, "کد خودت یا کسی که دعوتش کرده‌ای قبول نیست.");

        inviter.InvitedFriends++;
        world.Store.Save(inviter);
        player.InvitedBy = inviter.Id;
        player.Wallet.Credit(ResourceItemDto.VelnoraCoin, Terms.InvitedGift);
        return true;
    });

    /// <returns>The coins paid.</returns>
    public Task<int> CollectInvites(long playerId) => Edit(playerId, player =>
    {
        var coins = CollectableInvites(player) * Terms.InviterReward;
        Refusal.Unless(coins > 0, "جایزه‌ای برای دریافت نداری.");
        player.CollectedInvites = player.InvitedFriends;
        player.Wallet.Credit(ResourceItemDto.VelnoraCoin, coins);
        return coins;
    });

    private Task<T> Edit<T>(long playerId, Func<Player, T> change) => storeTurns.Take(playerId, () => world.Edit(playerId, change));

    private static string Normalized(string name) => Folded(name.Trim()).ToLowerInvariant();

    /// <summary>Text in one spelling however it was typed: a Persian or Arabic keyboard gives its own digits, ye and kaf.</summary>
    private static string Folded(string text) => string.Concat(text.Select(c => c switch
    {
        _ when char.IsDigit(c) => (char)('0' + char.GetNumericValue(c)),
        'ي' or 'ى' => 'ی',
        'ك' => 'ک',
        _ => c,
    }));

    private static string InWords(TimeSpan wait) =>
        wait < TimeSpan.FromMinutes(2) ? $"{Math.Ceiling(wait.TotalSeconds)} ثانیه" : $"{Math.Ceiling(wait.TotalMinutes)} دقیقه";

    private void RefuseUnlessLinkable(Player player, string name)
    {
        Refusal.Unless(!player.IsLinkedToPlatform, "این بازیکن قبلاً به یک حساب وصل شده است.");
        Refusal.Unless(world.Store.FindPlatformAccount(name) is null, "این نام کاربری قبلاً گرفته شده است.");
    }
}
