/// <summary>One entry of the recency list of an <see cref="LRUCache{K,V}"/>.</summary>
public class ListNode<K, V>(K key, V val)
{
    /// <summary>The neighbour on the side of the most recently used end (the sentinel for the most recent entry).</summary>
    public ListNode<K, V>? Prev;

    /// <summary>The neighbour on the side of the least recently used end (the sentinel for the least recent entry).</summary>
    public ListNode<K, V>? Next;

    public V Value = val;

    public K Key = key;
}
