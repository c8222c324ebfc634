namespace Corvane.Client.Tests;

public class RVSortToolTests
{
    [Fact]
    public void AbsentConditionsSortFirstAndEndTheComparison()
    {
        int[] none = [0, 0, 0];
        Assert.Equal(["B", "C", "A"], RVSortTool.AddItems(["A", "B", "C"], [2, 0, 1], none, none, none, none));
        // Negative conditions count as absent; ties on the first go to the second.
        Assert.Equal(["C", "B", "A"], RVSortTool.AddItems(["A", "B", "C"], [5, 5, -3], [9, 4, 1], none, none, none));

        var comparer = new SortComparer();
        Assert.Equal(0, comparer.Compare(new SortToolItem("x", 0, 1, 0, 0, 0), new SortToolItem("y", 0, 2, 0, 0, 0)));
        Assert.Equal(-1, comparer.Compare(new SortToolItem("x", 3, 3, 3, 3, 1), new SortToolItem("y", 3, 3, 3, 3, 2)));
        Assert.Equal(0, comparer.Compare(new SortToolItem("x", 1, 1, 1, 1, 1), new SortToolItem("y", 1, 1, 1, 1, 1)));
        Assert.ThrowsAny<IndexOutOfRangeException>(() => RVSortTool.AddItems(["A", "B"], [1], [1, 2], [1, 2], [1, 2], [1, 2]));
    }
}
