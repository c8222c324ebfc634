using System.Text;

namespace Corvane.Client.Tests;

public class CommonToolTextsTests
{
    [Theory]
    [InlineData(99999, "99999")]
    [InlineData(100000, "10.00万")]
    [InlineData(123456, "12.35万")]
    public void FormatNumber(long n, string expected) => Assert.Equal(expected, CommonTool.FormatNumber(n));

    [Theory]
    [InlineData(12345, 3, "1.235万")]
    [InlineData(12345, 1, "1.2万")]
    [InlineData(12345, 0, "1.2万")]
    [InlineData(-9999, 3, "-9999")]
    [InlineData(-12345, 2, "-1.23万")]
    public void FormatNumberZeroNum(long n, int zeroNum, string expected) => Assert.Equal(expected, CommonTool.FormatNumberZeroNum(n, zeroNum));

    [Theory]
    [InlineData(5, "0.05")]
    [InlineData(12, "0.12")]
    [InlineData(12345, "123.45")]
    [InlineData(-7, "-0.07")]
    [InlineData(0, "0.00")]
    [InlineData(long.MinValue, "-92233720368547758.08")]
    public void FenToYuan(long fen, string expected) => Assert.Equal(expected, CommonTool.ShowMoneyFenToYuan(fen));

    [Fact]
    public void SmallConversions()
    {
        Assert.Equal("ffffffff", CommonTool.GetSendNumber(-1));
        Assert.Equal(@"\u0041\u0042\u4e2d", CommonTool.StringToUnicode("AB中"));
        Assert.Equal("AB中", CommonTool.UnicodeToString(CommonTool.StringToUnicode("AB中")));
        Assert.Equal("1234...", CommonTool.GetShortNiceName("123456", 10));
        Assert.Equal("abc...", CommonTool.GetShortNiceName("abcdef", 3));
        Assert.Equal("abcdef", CommonTool.GetShortNiceIDName("abcdef", 3));
        Assert.Equal("ab", CommonTool.GetStringByCharArray(['a', 'b', '\0', '\0']));
        Assert.Null(CommonTool.GetCharArryString(""));
        Assert.Equal(3, CommonTool.GetSumTotalInt([1.5, 1.6]));
        Assert.Equal(0, CommonTool.GetSumTotalInt(null));
        Assert.Equal(9, CommonTool.ServerToLocal(1, 2, 10));
        Assert.Equal(1, CommonTool.LocalToServerPos(9, 2, 10));
        Assert.Equal(11, CommonTool.LocalToServerPos(9, 2, 0));
        Assert.Equal(0, CommonTool.LocalToServerPos(9, 2, -1));
        Assert.True(CommonTool.IsHanZi("中文"));
        Assert.False(CommonTool.IsHanZi("中a"));
        Assert.True(CommonTool.IsMobileNumber("13812345678999"));
        Assert.False(CommonTool.IsMobileNumber("12812345678"));
    }

    [Theory]
    [InlineData("11010519491231002X", true)]
    [InlineData("110105194912310021", false)] // wrong check character
    [InlineData("99010519491231002X", false)] // no such region
    [InlineData("11010519491331002X", false)] // month 13
    [InlineData("1101051949123100", false)]
    [InlineData("11010519491231002Y", false)]
    public void IdentityNumbers(string id, bool valid) => Assert.Equal(valid, CommonTool.CheckChinaIDCardNumberFormat(id));

    [Fact]
    public void ScriptsReachTheToolboxAndBuildContainersThroughReflection()
    {
        using var client = new TestClient();
        using var scripts = new TestScripts("""
            local tool = reflection.findtype("CommonTool")
            local format = reflection.getmethod(tool, "GetCountDownTimeStr", typeof("System.Int32"))
            text = format:Call(nil, 45)
            local makeList = reflection.getmethod(tool, "CreateListInstance")
            list = makeList:Call(nil, typeof("System.String"))
            list:Add("a")
            count = list.Count
            """);
        Assert.Equal("剩余1分钟", scripts.Get<string>("text"));
        Assert.Equal(1, scripts.Get<int>("count"));
    }

    [Fact]
    public async Task FormPostArrivesAsGb2312()
    {
        using var server = new LoopbackHttp(_ => Task.FromResult((200, Encoding.UTF8.GetBytes("收到"))));
        string? reply = null;
        await Task.Run(() => CommonTool.PostWebRequest(server.Url("form"), "name=张三&city=北京", text => reply = text));
        Assert.Equal("收到", reply);
        Assert.True(server.Requests.TryDequeue(out var request));
        Assert.Equal("POST", request.Method);
        Assert.Equal("application/x-www-form-urlencoded;charset=gb2312", request.ContentType);
        // GB 2312 writes 张 as D5 C5, 三 as C8 FD, 北 as B1 B1, 京 as BE A9.
        byte[] expected = [.. "name="u8, 0xD5, 0xC5, 0xC8, 0xFD, .. "&city="u8, 0xB1, 0xB1, 0xBE, 0xA9];
        Assert.Equal(expected, request.Body);
        Assert.Equal(expected.Length, request.ContentLength);

        using var failing = new LoopbackHttp(_ => Task.FromResult((500, Array.Empty<byte>())));
        await Assert.ThrowsAsync<HttpRequestException>(() => Task.Run(() => CommonTool.PostWebRequest(failing.Url("form"), "a=1", null)));
    }

    [Fact]
    public void GridCellsReuseInactiveChildrenThenInstantiate()
    {
        using var client = new TestClient();
        var grid = new SceneObject("Grid");
        var template = new SceneObject("Item");
        foreach (var name in new[] { "a", "skip", "b" }) new SceneObject(name).Transform.SetParent(grid.Transform);
        var cells = CommonTool.GetUIGridChildList(grid, template, "skip", 4)!;
        Assert.Equal(["Cell0", "Cell1", "Cell2", "Cell3"], cells.Select(cell => cell.Name));
        Assert.Equal("skip", grid.Transform.GetChild(1).SceneObject.Name);
        Assert.All(Enumerable.Range(0, grid.Transform.ChildCount), i => Assert.False(grid.Transform.GetChild(i).SceneObject.ActiveSelf));
        Assert.Equal(5, grid.Transform.ChildCount);
        Assert.Null(CommonTool.GetUIGridChildList(grid, null, "", 1));
        Assert.Empty(CommonTool.GetUIGridChildListButFilter(null, template, null, 1));
        Assert.Equal(2, client.Errors.Count(e => e == "GetUIGridChildList error "));
    }
}
