/*
 * Wraps a dictionary by reference, not by copy: reads are forwarded to it, so whoever holds the
 * wrapped instance can still change what is seen here, while the setter, Add, Remove and Clear
 * throw NotSupportedException.
 */
using System.Collections;

/// <summary>A view of a dictionary that follows its changes and refuses every change made through itself.</summary>
public class ReadOnlyDictionary<TKey, TValue>(IDictionary<TKey, TValue> dictionary) : IDictionary<TKey, TValue>
{
    const string ReadOnly = "This dictionary is read-only";

    readonly IDictionary<TKey, TValue> _dictionary = dictionary;

    public TValue this[TKey key]
    {
        get => _dictionary[key];
        set => throw new NotSupportedException(ReadOnly);
    }

    public ICollection<TKey> Keys => _dictionary.Keys;

    public ICollection<TValue> Values => _dictionary.Values;

    public int Count => _dictionary.Count;

    public bool IsReadOnly => true;

    public bool ContainsKey(TKey key) => _dictionary.ContainsKey(key);

    /// <summary>
    /// The "!" only quiets the nullable check: after a miss the value may be null, so test the
    /// result first.
    /// </summary>
    public bool TryGetValue(TKey key, out TValue value) => _dictionary.TryGetValue(key, out value!);

    public bool Contains(KeyValuePair<TKey, TValue> item) => _dictionary.Contains(item);

    public void CopyTo(KeyValuePair<TKey, TValue>[] array, int arrayIndex) => _dictionary.CopyTo(array, arrayIndex);

    public IEnumerator<KeyValuePair<TKey, TValue>> GetEnumerator() => _dictionary.GetEnumerator();

    /// <summary>
    /// Binds to the public generic method, since an explicit interface member cannot be called by
    /// its simple name; it therefore does not call itself.
    /// </summary>
    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    public void Add(TKey key, TValue value) => throw new NotSupportedException(ReadOnly);

    public void Add(KeyValuePair<TKey, TValue> item) => throw new NotSupportedException(ReadOnly);

    public bool Remove(TKey key) => throw new NotSupportedException(ReadOnly);

    public bool Remove(KeyValuePair<TKey, TValue> item) => throw new NotSupportedException(ReadOnly);

    public void Clear() => throw new NotSupportedException(ReadOnly);
}
