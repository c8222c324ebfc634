namespace Corvane.Client.Tests;

public class RVShieldedWordManagerTests
{
    public static TheoryData<string[], string, string> Cases => new()
    {
        // words, text, masked text
        { ["bc"], "abc", "a**" },
        { ["x"], "xaxbx", "*a*b*" },
        { ["abcd", "bc"], "zabcdz", "z***z" },
        // The inner word on its own elsewhere is masked after the enclosing one.
        { ["bc", "abcd"], "abcd bc", "*** **" },
        { ["敏感词", "感"], "这是敏感词吗感", "这是***吗*" },
        { ["坏"], "好坏", "好*" },
        // A surrogate pair is two code units, so it takes two asterisks.
        { ["😀"], "a😀b", "a**b" },
        { ["Bad"], "bad Bad", "bad ***" },
        { ["abc"], "ab", "ab" },
        { [""], "text", "text" },
        { ["a"], "", "" },
        // Two overlapping words that do not enclose each other: the first found masks first.
        { ["abc", "cde"], "abcde", "***de" },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void MasksLoadedWords(string[] words, string text, string masked)
    {
        using var client = new TestClient();
        var filter = RVShieldedWordManager.GetInstance();
        filter.LoadShieldedWord([.. words]);
        Assert.Equal(masked, filter.CheckShieldedWord(text));
    }

    [Fact]
    public void LoadingAddsAndKeepsEachWordOnce()
    {
        using var client = new TestClient();
        var filter = RVShieldedWordManager.GetInstance();
        Assert.False(filter.HasLoad());
        Assert.Equal("abc", filter.CheckShieldedWord("abc"));
        filter.LoadShieldedWord(null);
        Assert.False(filter.HasLoad());

        filter.LoadShieldedWord(["a", "a"]);
        filter.LoadShieldedWord(["c"]);
        Assert.True(filter.HasLoad());
        Assert.Same(filter, RVShieldedWordManager.Instance);
        Assert.Equal("*b*", filter.CheckShieldedWord("abc"));
    }
}
