/// <summary>
/// Orders items by their conditions, position by position, smallest first; an absent condition sorts before any
/// present one, and a position that both items lack ends the comparison as equal.
/// </summary>
public class SortComparer : IComparer<SortToolItem>
{
    public int Compare(SortToolItem? x, SortToolItem? y)
    {
        for (var i = 0; i < 5; i++)
        {
            int a = x!.m_Condition[i], b = y!.m_Condition[i];
            if (a <= 0 && b <= 0) return 0;
            if (a != b) return a < b ? -1 : 1;
        }
        return 0;
    }
}
