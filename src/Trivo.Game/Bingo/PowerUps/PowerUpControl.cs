namespace GamePlay.BingoGamePlay.PowerUp;

/// <summary>What the two families of power-up buttons share: a kind, and a button that is switched on and off.</summary>
public abstract class PowerUpControl(PowerUpTypeDto powerUpType, Button button, PowerUpContext context) : Component
{
    public PowerUpTypeDto PowerUpType => powerUpType;

    public IReadOnlyList<Element> ShownWhenDeactivated { get; init; } = [];

    /// <summary>None when the game does not offer this kind; the button then stays off.</summary>
    public PowerUpDto? PowerUpDto => field ??= context.Find(powerUpType);

    protected Button Button => button;

    protected PowerUpContext Context => context;

    public virtual void Activate() => Switch(on: PowerUpDto is not null);

    public virtual void Deactivate() => Switch(on: false);

    public void LogSinkResourceEvent(ResourceChangeDto paid) => context.LogSinkResourceEvent(powerUpType, paid);

    protected override void Awake()
    {
        if (PowerUpDto is null)
            Deactivate();
    }

    private void Switch(bool on)
    {
        button.Interactable = on;
        ShownWhenDeactivated.SetActive(!on);
    }
}
