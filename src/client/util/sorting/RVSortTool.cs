/// <summary>Sorts keys by five integer conditions each; the order of equal items is not kept.</summary>
public static class RVSortTool
{
    static readonly SortComparer m_Comparer = new();

    /// <summary>The keys sorted by the conditions at their index; every condition array must be as long as the keys.</summary>
    public static string[] AddItems(string[] key, int[] condition1, int[] condition2, int[] condition3, int[] condition4, int[] condition5)
    {
        var items = new List<SortToolItem>(key.Length);
        for (var i = 0; i < key.Length; i++) items.Add(new SortToolItem(key[i], condition1[i], condition2[i], condition3[i], condition4[i], condition5[i]));
        return Sort(items);
    }

    /// <summary>Sorts the list in place and returns its keys in the new order.</summary>
    public static string[] Sort(List<SortToolItem> items)
    {
        items.Sort(m_Comparer);
        return items.ConvertAll(item => item.m_Key).ToArray();
    }
}
