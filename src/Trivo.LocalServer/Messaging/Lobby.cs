namespace Trivo.LocalServer.Messaging;

/// <summary>
/// The places of the connections that have not logged in. They are not cut by time, since a player may read a dialog before the
/// login for as long as they like, so there are few places; a newcomer who finds them all taken waits, unread and without its
/// handshake, for one to come free.
/// </summary>
/// <remarks>
/// A newcomer takes the place of the oldest connection that has left the server's ping unanswered for a while, but never of one
/// that answers, nor of one whose request waits to be served: a flood of sockets that never log in then cuts nobody who is
/// reading a dialog, and many game clients that start at once all come in, a few hundred at a time.
/// </remarks>
internal sealed class Lobby(ConnectionLimits limits)
{
    private readonly Lock gate = new();

    // In the order in which they were let in: the oldest first.
    private readonly List<Place> places = [];
    private readonly LinkedList<TaskCompletionSource<Place?>> held = [];

    /// <summary>Those whose request waits to be served, or is being served.</summary>
    public int Asking
    {
        get
        {
            lock (gate)
                return places.Count(place => place.IsAsking);
        }
    }

    /// <summary>The newcomers who wait for a place.</summary>
    public int Held
    {
        get
        {
            lock (gate)
                return held.Count;
        }
    }

    /// <summary>Waits for a place.</summary>
    /// <param name="gone">The newcomer gave up, or the server stops.</param>
    /// <returns>The place, or null when so many wait already that this one may not, or it is gone.</returns>
    public Task<Place?> Enter(CancellationToken gone)
    {
        lock (gate)
        {
            if (HasRoom())
                return Task.FromResult<Place?>(Taken());
            if (held.Count >= limits.MaxHeldConnections)
                return Task.FromResult<Place?>(null);

            var waiter = held.AddLast(new TaskCompletionSource<Place?>(TaskCreationOptions.RunContinuationsAsynchronously));
            gone.Register(() =>
            {
                lock (gate)
                {
                    if (waiter.List is not null)
                        held.Remove(waiter);
                }

                waiter.Value.TrySetResult(null);
            });
            return waiter.Value.Task;
        }
    }

    /// <summary>Gives the place back: its connection has logged in, or has ended.</summary>
    public void Leave(Place place)
    {
        lock (gate)
        {
            if (places.Remove(place))
                LetIn();
        }
    }

    /// <summary>Lets newcomers in as the places of those that stopped answering may be taken.</summary>
    public void Check()
    {
        lock (gate)
            LetIn();
    }

    private void LetIn()
    {
        while (held.First is { } first && HasRoom())
        {
            held.RemoveFirst();
            first.Value.SetResult(Taken());
        }
    }

    private Place Taken()
    {
        var place = new Place();
        places.Add(place);
        return place;
    }

    // A connection that is closing has given up its place already, though it keeps it until it is gone.
    private bool HasRoom()
    {
        if (places.Count(place => place.Connection is not { IsClosing: true }) < limits.MaxWaitingConnections)
            return true;
        var silent = places.Find(place =>
            place is { Connection: { IsClosing: false } connection, IsAsking: false } && connection.PingWait >= limits.PingAnswerTime);
        silent?.Connection!.Close(SocketEndpoint.TryAgainLater, "Too many connections wait to log in.");
        return silent is not null;
    }

    /// <summary>What one connection that has not logged in holds.</summary>
    internal sealed class Place
    {
        /// <summary>Null until the newcomer's socket has been accepted.</summary>
        public Connection? Connection { get; set; }

        private volatile bool isAsking;

        /// <summary>Whether a request of the connection waits to be served, or is being served.</summary>
        public bool IsAsking { get => isAsking; set => isAsking = value; }
    }
}
