namespace Trivo.Game.Core;

/// <summary>A component of which a run has only one: the first to wake stays, and any later one destroys its object.</summary>
public abstract class SingleInstance<TSelf> : Component where TSelf : SingleInstance<TSelf>
{
    public static TSelf? Instance => Runtime.Slot<Holder>().First is { IsAlive: true } first ? first : null;

    public bool DontDestroyOnLoad { get; init; } = true;

    protected override void Awake()
    {
        if (Instance is not null)
        {
            Enabled = false;
            Destroy();
            return;
        }

        Runtime.Slot<Holder>().First = (TSelf)this;
        if (DontDestroyOnLoad)
            Stage.Current.Keep(this);
    }

    private sealed class Holder
    {
        public TSelf? First { get; set; }
    }
}
