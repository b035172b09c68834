using System.Buffers;
using System.Runtime.CompilerServices;

namespace Carom.Engine;

/// <summary>
/// A copy of a list to walk while the walk changes the list, as waking or putting a part to sleep may add or remove
/// parts. The copy is rented and handed back at the end, so that switching objects on and off in every frame, as a
/// flickering flame does, makes no garbage.
/// </summary>
internal readonly ref struct Snapshot<T>
{
    private readonly T[] _items;

    public Snapshot(List<T> list)
    {
        Count = list.Count;
        _items = ArrayPool<T>.Shared.Rent(Count);
        list.CopyTo(_items);
    }

    public int Count { get; }

    public T this[int index] => _items[index];

    public void Dispose() =>
        ArrayPool<T>.Shared.Return(_items, clearArray: RuntimeHelpers.IsReferenceOrContainsReferences<T>());
}
