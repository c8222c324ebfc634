using System.Collections;

/// <summary>
/// A map with a recency order and a capacity. The order is a circular doubly linked list closed by a sentinel beside a
/// hash map, so reading, storing and evicting cost one map lookup. Storing can evict at once; otherwise the owner
/// trims with <see cref="Check"/> when it suits it. The read-only map view walks the map's own order (insertion order
/// while nothing has been removed) and never changes the recency order.
/// </summary>
public class LRUCache<K, V> : IEnumerable<KeyValuePair<K, ListNode<K, V>>> where K : notnull
{
    readonly Dictionary<K, ListNode<K, V>> _dic = new();

    // _linkHead.Next is the most recently used entry, _linkHead.Prev the least recently used.
    readonly ListNode<K, V> _linkHead = new(default!, default!);

    int _capacity;

    public LRUCache(int capacity)
    {
        _capacity = capacity;
        _linkHead.Prev = _linkHead;
        _linkHead.Next = _linkHead;
    }

    /// <summary>The number of entries that <see cref="Check"/> and an evicting <see cref="Set(K,V,bool)"/> keep; changing it evicts nothing.</summary>
    public int Capacity
    {
        get => _capacity;
        set => _capacity = value;
    }

    /// <summary>The value of a present key, without changing the recency order; else the default value.</summary>
    public V? this[K key] => _dic.TryGetValue(key, out var node) ? node.Value : default;

    public int Count => _dic.Count;

    public bool IsReadOnly => false;

    public ICollection<K> Keys => _dic.Keys;

    public ICollection<ListNode<K, V>> Values => _dic.Values;

    public bool ContainsKey(K key) => _dic.ContainsKey(key);

    public bool TryGetValue(K key, out ListNode<K, V> entry) => _dic.TryGetValue(key, out entry!);

    /// <summary>The value of a present key, which becomes the most recently used; else the default value.</summary>
    public V? Get(K key)
    {
        if (!_dic.TryGetValue(key, out var node)) return default;
        MoveToHead(node);
        return node.Value;
    }

    /// <summary>Stores a value as the most recently used and evicts one entry when the cache is then over its capacity.</summary>
    public V? Set(K key, V value) => Set(key, value, true);

    /// <summary>
    /// Stores a value as the most recently used entry. A present key only has its value replaced and never evicts.
    /// For a new key with <paramref name="deleteRedundant"/>, when the cache then holds more entries than its
    /// capacity the least recently used other entry is evicted and its value returned; else the default value.
    /// </summary>
    public V? Set(K key, V value, bool deleteRedundant)
    {
        if (_dic.TryGetValue(key, out var present))
        {
            present.Value = value;
            MoveToHead(present);
            return default;
        }

        var node = new ListNode<K, V>(key, value);
        V? evicted = default;
        // Counted before the new entry joins, and the new entry is never its own victim, so what was just stored
        // stays even at a capacity below 1.
        if (deleteRedundant && _dic.Count >= _capacity && _dic.Count > 0) evicted = RemoveLast();
        AttachToHead(node);
        _dic.Add(key, node);
        return evicted;
    }

    /// <summary>Removes the least recently used entry and returns its value; the default value when the cache is empty.</summary>
    public V? RemoveLast()
    {
        var last = _linkHead.Prev!;
        if (last == _linkHead) return default;
        RemoveFromList(last);
        _dic.Remove(last.Key);
        return last.Value;
    }

    /// <summary>Evicts least recently used entries until at most the capacity remain; returns their values, least recent first.</summary>
    public List<V> Check()
    {
        var evicted = new List<V>();
        while (_dic.Count > _capacity && _dic.Count > 0) evicted.Add(RemoveLast()!);
        return evicted;
    }

    /// <summary>Removes a key's entry; false when the key is not present.</summary>
    public bool Remove(K key)
    {
        if (!_dic.Remove(key, out var node)) return false;
        RemoveFromList(node);
        return true;
    }

    /// <summary>
    /// Keeps every entry. Parking a pool's objects ends with this call, and the parked objects must stay cached to be
    /// found and reused; entries leave only through eviction and <see cref="Remove"/>.
    /// </summary>
    public void Clear() { }

    /// <summary>The map's own enumerator, a value, so that a <c>foreach</c> over the cache allocates nothing.</summary>
    public Dictionary<K, ListNode<K, V>>.Enumerator GetEnumerator() => _dic.GetEnumerator();

    IEnumerator<KeyValuePair<K, ListNode<K, V>>> IEnumerable<KeyValuePair<K, ListNode<K, V>>>.GetEnumerator() => GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    void AttachToHead(ListNode<K, V> node)
    {
        node.Prev = _linkHead;
        node.Next = _linkHead.Next;
        _linkHead.Next!.Prev = node;
        _linkHead.Next = node;
    }

    // The node keeps its own links; only its neighbours are joined.
    static void RemoveFromList(ListNode<K, V> node)
    {
        node.Prev!.Next = node.Next;
        node.Next!.Prev = node.Prev;
    }

    void MoveToHead(ListNode<K, V> node)
    {
        if (_linkHead.Next == node) return;
        RemoveFromList(node);
        AttachToHead(node);
    }
}
