namespace Trivo.Engine.Loop;

/// <summary>An owner that is ended by hand, or with its parent: one visit to a state, one run of a routine.</summary>
public sealed class Lifetime : Owner
{
    private readonly Owner? parent;

    public Lifetime(Owner? parent = null)
    {
        this.parent = parent;
        parent?.OnEnd(End);
    }

    public void End()
    {
        parent?.Disown(End);
        EndLife();
    }
}
