/// <summary>A key with up to five ordering conditions; a condition of 0 or less counts as absent and is kept as 0.</summary>
public class SortToolItem
{
    public string m_Key;
    public int[] m_Condition = new int[5];

    public SortToolItem(string key, int condition1, int condition2, int condition3, int condition4, int condition5)
    {
        m_Key = key;
        int[] given = [condition1, condition2, condition3, condition4, condition5];
        for (var i = 0; i < given.Length; i++) m_Condition[i] = Math.Max(given[i], 0);
    }
}
