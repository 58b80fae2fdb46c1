/*
 * Wraps a List and raises OnListChanged after changes, handing listeners the backing list itself.
 * Changes that announce go through Announce, while reads go straight to the list.
 */
using System.Collections;

namespace Trivo.Game.Core;

/// <summary>A shared, observable list. Removing by value is the one change that it does not announce.</summary>
public class ListScriptableObject<T> : IList<T>
{
    private List<T> items = [];

    public Signal<List<T>> OnListChanged { get; } = new();

    /// <summary>
    /// A live view, not a snapshot: later changes show in it, until SetList puts another list in
    /// its place.
    /// </summary>
    public IReadOnlyList<T> Value => items;

    public int Count => items.Count;

    public bool IsReadOnly => false;

    public T this[int index]
    {
        get => items[index];
        set => Announce(() => items[index] = value);
    }

    /// <summary>Adopts the caller's list itself, not a copy.</summary>
    public void SetList(List<T> list) => Announce(() => items = list);

    public void Add(T item) => Announce(() => items.Add(item));

    public void Insert(int index, T item) => Announce(() => items.Insert(index, item));

    public void RemoveAt(int index) => Announce(() => items.RemoveAt(index));

    /// <summary>
    /// Empties the current list in place, so a list adopted through SetList is emptied for its
    /// giver too.
    /// </summary>
    public void Clear() => Announce(items.Clear);

    public void CopyTo(T[] array, int arrayIndex) => Announce(() => items.CopyTo(array, arrayIndex));

    public bool Remove(T item) => items.Remove(item);

    public bool Contains(T item) => items.Contains(item);

    public int IndexOf(T item) => items.IndexOf(item);

    public IEnumerator<T> GetEnumerator() => items.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    /// <summary>
    /// The change comes first, so listeners see the new contents. If it throws, as for an index out
    /// of range, nothing is announced.
    /// </summary>
    private void Announce(Action change)
    {
        change();
        OnListChanged.Raise(items);
    }
}
