/*
 * Checks the lookups on the multi-center table: packages by a fragment of their id, centers by
 * key, languages by name, and a center's texts by index. Each test builds its table in memory and
 * compares references, because the order of the entries decides which one wins. A lookup without a
 * match gives null or an empty text and does not throw.
 */
namespace Corvane.Client.Tests;

public class MultiCenterConfigTests
{
    static PackageData Entry(params string[] names) => new() { Names = names };

    [Fact]
    public void PackagesMatchByFragmentWithTheLastDefaultAsFallback()
    {
        var a = Entry("DEFAULT");
        var b = Entry("corvane");
        var c = Entry("DEFAULT");
        var table = new MultiCenterConfig { Packages = [a, b, c] };
        // "corvane" is a part of the id, so b wins although a default stands before it; defaults
        // count after all fragments have failed.
        Assert.Same(b, table.GetPackage("com.corvane.sample"));
        Assert.Same(c, table.GetPackage("com.other"));
        // An empty name is in every id; an earlier match still wins.
        var empty = Entry("x", "");
        // Matching on any one of its names is enough: "x" is not in "anything", but the empty name
        // is.
        Assert.Same(empty, new MultiCenterConfig { Packages = [a, empty, b] }.GetPackage("anything"));
        Assert.Same(b, new MultiCenterConfig { Packages = [b, empty] }.GetPackage("corvane"));
        Assert.Null(new MultiCenterConfig().GetPackage("p"));
    }

    [Fact]
    public void LookupsTakeTheFirstMatchAndNeverFail()
    {
        var first = new CenterData { Key = 1, Show = ["a", "b", ""] };
        var table = new MultiCenterConfig
        {
            Centers = [first, new CenterData { Key = 1 }],
            Languages = [new LanguageData { Key = 2, Language = "ko-KR" }],
        };
        Assert.Same(first, table.GetCenter(1));
        Assert.Null(table.GetCenter(9));
        Assert.Equal(2, table.GetLanguage("ko-KR")!.Key);
        // Language names are compared with their case.
        Assert.Null(table.GetLanguage("ko-kr"));
        // Index 1 gives "b", index 2 holds an empty text, and 5 and -1 lie outside the three
        // entries and give an empty text as well.
        Assert.Equal(["b", "", "", ""], new[] { 1, 2, 5, -1 }.Select(first.GetShowText));
        Assert.Equal("", first.GetShowLanguageText(0));
    }
}
