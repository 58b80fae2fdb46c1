namespace Velnora.CurrencyAnimation;

public sealed record CurrencyParticleMapMap(
    ResourceItemDto ResourceItem, Node ResourceTarget, Node ResourceSpawnPoint, Func<ResourceParticle> ResourceParticle,
    int MaxSpawnCount = 10);

/// <summary>Flies the waiting resources to their counters and credits the wallet as they land.</summary>
public sealed class CurrencyAnimationHandler(
    ResourceChangeDtoList resourcesToGive, UserResources userResources, ActionEvent animateAndGiveResources,
    IReadOnlyList<CurrencyParticleMapMap> currencyAnimationMaps, ActionEvent onCompleted) : Component
{
    private bool isWalking;

    /// <summary>A wallet fresh from the server already holds what is in the air, which then flies on for show only.</summary>
    public ISignal OnWalletReplaced { get; init; } = new Signal();

    public void Animate()
    {
        if (!isWalking)
            Walk().Forget();
    }

    protected override void OnEnable() => WhileEnabled(animateAndGiveResources, Animate);

    protected override void OnDisable() => isWalking = false;

    private async Task Walk()
    {
        isWalking = true;
        // Each entry leaves the list as it takes off, so nobody can credit it again or merge into it meanwhile.
        while (resourcesToGive.Value is [var change, ..])
        {
            resourcesToGive.RemoveAt(0);
            if (change.Amount <= 0)
                continue;
            if (currencyAnimationMaps.FirstOrDefault(map => map.ResourceItem == change.ResourceItem) is { } map)
                await FlyUntilFirstLands(map, change.Amount);
            else
                Credit(change.ResourceItem, change.Amount);
        }

        isWalking = false;
        onCompleted.Raise();
    }

    private Task FlyUntilFirstLands(CurrencyParticleMapMap map, int amount)
    {
        var count = Math.Min(map.MaxSpawnCount, amount);
        var owed = amount;
        var particle = map.ResourceSpawnPoint.Add(map.ResourceParticle());
        var flight = new Lifetime(Enablement);
        flight.Listen(particle.OnParticleFinished, _ =>
        {
            CurrencyAnimator.Punch(map.ResourceTarget, 1.15f, 0.03f, Ease.InBack);
            var piece = Math.Min(owed, amount / count);
            owed -= piece;
            Credit(map.ResourceItem, piece);
        });
        flight.Listen(OnWalletReplaced, () => owed = 0);
        flight.Listen(particle.OnAllParticlesFinished, flight.End);

        // The remainder comes with the last piece, and so does all that is still in the air when the scene ends.
        flight.OnEnd(() => Credit(map.ResourceItem, owed));
        flight.OnEnd(particle.Destroy);
        particle.Play(map.ResourceTarget, count);
        return Enablement.Until(() => owed < amount);
    }

    /// <summary>Experience flies for show only: its bar follows the server's level data, not the wallet.</summary>
    private void Credit(ResourceItemDto kind, int amount)
    {
        if (kind != ResourceItemDto.Xp && amount > 0)
            userResources.AddResource(kind, amount);
    }
}
