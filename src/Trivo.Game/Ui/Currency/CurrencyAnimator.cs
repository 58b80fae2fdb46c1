/*
 * Runs a two-stage animation: pieces burst out to random points around the spawn position, then
 * fly to the target one after another. SpawnCurrencies creates the pieces and hands them to
 * SpawnCurrenciesFromPool, which also takes ready-made ones. When the burst is over, its callback
 * starts AnimateAll, and that calls Animate for each piece. The class keeps no state, so the
 * caller learns of progress only through the callbacks.
 */
namespace Velnora.CurrencyAnimation;

/// <summary>Bursts pieces out around a point and flies them, one by one, into a target.</summary>
public static class CurrencyAnimator
{
    public static void SpawnAndAnimateCurrencies(
        Func<Element> template, Vector2 spawnPosition, int amount, Node parent, Node target,
        CurrencyAnimationOptions? options = null, Action? onComplete = null, Action<int>? onCurrencyHitTarget = null) =>
        SpawnCurrencies(
            template, spawnPosition, amount, parent, options,
            copies => AnimateAll(copies, target, options, onComplete, onCurrencyHitTarget));

    /// <summary>
    /// The copies can be used again only with DestroyCurrencyAfterAnimation set to false; the
    /// default options destroy them on landing.
    /// </summary>
    public static void SpawnFromPoolAndAnimateCurrencies(
        Node[] copies, Vector2 spawnPosition, Node target,
        CurrencyAnimationOptions? options = null, Action? onComplete = null, Action<int>? onCurrencyHitTarget = null) =>
        SpawnCurrenciesFromPool(copies, spawnPosition, options, _ => AnimateAll(copies, target, options, onComplete, onCurrencyHitTarget));

    public static Node[] SpawnCurrencies(
        Func<Element> template, Vector2 spawnPosition, int amount, Node parent, CurrencyAnimationOptions? spawnOptions,
        Action<Node[]>? onComplete)
    {
        var options = spawnOptions ?? CurrencyAnimationOptions.Default();
        var startScale = options.ScaleOnSpawn ? options.SpawnStartScale : 1;
        Node[] copies = [.. Enumerable.Range(0, amount).Select(_ => parent.Add(template().Node).Scaled(startScale))];
        SpawnCurrenciesFromPool(copies, spawnPosition, options, onComplete);
        return copies;
    }

    public static void SpawnCurrenciesFromPool(
        Node[] copies, Vector2 spawnPosition, CurrencyAnimationOptions? spawnOptions, Action<Node[]>? onComplete)
    {
        var options = spawnOptions ?? CurrencyAnimationOptions.Default();
        foreach (var copy in copies)
        {
            // A pooled piece was switched off when it last landed.
            copy.SetActive(true);
            copy.WorldPosition = spawnPosition;
            copy.MoveToWorld(spawnPosition + Chance.InsideCircle(options.SpawnRadius), options.SpawnAnimationDuration)
                .Eased(options.SpawnEase);
            if (options.ScaleOnSpawn)
                copy.ScaleTo(options.SpawnEndScale, options.SpawnAnimationDuration).Eased(options.SpawnEase);
        }

        // One timer on the last piece stands for the whole burst, as all take the same time. With
        // no pieces there is no timer, and onComplete is not called.
        copies.LastOrDefault()?.After(options.SpawnAnimationDuration, () => onComplete?.Invoke(copies)).InRealtime();
    }

    public static void AnimateAll(
        Node[] copies, Node target, CurrencyAnimationOptions? options, Action? onComplete, Action<int>? onCurrencyHitTarget)
    {
        options ??= CurrencyAnimationOptions.Default();
        foreach (var (index, copy) in copies.Index())
        {
            // By default piece 0 lands 0.75 after this call and piece 4 after 1.15.
            Animate(copy, target, options, options.DelayBetweenCurrencies * (index + 1), () =>
            {
                onCurrencyHitTarget?.Invoke(index);
                // Later pieces start later and fly equally long, so the last index lands last.
                if (index == copies.Length - 1)
                    onComplete?.Invoke();
            });
        }
    }

    public static void Animate(Node currency, Node target, CurrencyAnimationOptions? options, float startDelay, Action? onComplete)
    {
        options ??= CurrencyAnimationOptions.Default();
        // The target's position is read now, before the delay, so the piece flies to where the
        // target is at this call.
        currency.MoveToWorld(target.WorldPosition, options.CurrencyDuration).Eased(Ease.InBack).Delayed(startDelay);
        currency.ScaleTo(options.CurrencyEndScale, options.CurrencyDuration).Eased(Ease.InBack).Delayed(startDelay).OnComplete(() =>
        {
            // Runs before the piece is hidden or destroyed, and before the punch.
            onComplete?.Invoke();
            currency.SetActive(false);
            if (options.DestroyCurrencyAfterAnimation)
                currency.Destroy();
            if (options.ScaleTargetAfterAnimation)
                Punch(target, options.TargetEndScale, options.TargetScaleDuration, options.CurrencyEase);
        });
    }

    /// <summary>
    /// Ends at scale 1, whatever the target's scale was before.
    /// </summary>
    public static void Punch(Node target, float scale, float halfDuration, Ease ease) =>
        target.Sequence(target.ScaleTo(scale, halfDuration).Eased(ease), target.ScaleTo(1, halfDuration).Eased(ease));
}
