namespace Corvane.Client.Tests.Battle;

public sealed class FightLogTests
{
    [Theory]
    [InlineData("fight1", "fight1.txt")]
    [InlineData("fight1.txt", "fight1.txt")]
    [InlineData("fight1.TXT", "fight1.TXT.txt")]
    public void A_log_is_named_with_txt_once_and_holds_crlf_lines_written_after_its_last_creation(string name, string file)
    {
        using var stage = new BattleStage();
        var facade = stage.Facade;
        facade.WriteLog("before any log");
        facade.CreateLog(name);
        facade.WriteLog("old");
        facade.CreateLog(name);
        facade.WriteLog("a");
        facade.WriteLog("b");

        var path = Path.Combine(App.DataFolder, file);
        using (var reader = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite))
        using (var copy = new MemoryStream())
        {
            reader.CopyTo(copy);
            Assert.Equal("a\r\nb\r\n"u8.ToArray(), copy.ToArray());
        }
        facade.EndLog();
        facade.EndLog();
        facade.WriteLog("after");
        Assert.Equal(6, new FileInfo(path).Length);
    }

    [Theory]
    [InlineData("../escape")]
    [InlineData("sub/fight")]
    [InlineData("sub\\fight")]
    [InlineData("/tmp/fight")]
    [InlineData("")]
    public void A_name_that_could_leave_the_data_folder_is_a_script_error_and_makes_nothing(string name)
    {
        using var stage = new BattleStage();
        using var scripts = new TestScripts();
        scripts.State["name"] = name;
        var before = Directory.Exists(App.DataFolder) ? Directory.GetFileSystemEntries(App.DataFolder, "*", SearchOption.AllDirectories).Length : 0;
        var result = scripts.Run("local ok, err = pcall(function() FightGameObjectManager.GetInstance():CreateLog(name) end) return ok, err");

        Assert.False((bool)result[0]!);
        Assert.Contains("CreateLog", (string)result[1]!);
        var after = Directory.Exists(App.DataFolder) ? Directory.GetFileSystemEntries(App.DataFolder, "*", SearchOption.AllDirectories).Length : 0;
        Assert.Equal(before, after);
    }

    [Fact]
    public void Circles_drawn_together_go_together_and_a_circle_of_no_time_lasts_until_the_next_step()
    {
        using var stage = new BattleStage();
        var circles = stage.Facade.Circles.mDrawList;
        stage.Facade.DrawCircle(0, 0, 0, 2, 0f);
        stage.Frames();
        Assert.Empty(circles);

        stage.Facade.DrawCircle(0, 0, 0, 2, 0.5f);
        stage.Facade.DrawCircle(1, 0, 1, 3, 0.5f);
        stage.Facade.StopTime();
        stage.Seconds(1f);
        Assert.Equal(2, circles.Count);
        stage.Facade.ContinueTime();
        stage.Seconds(0.55f);
        Assert.Empty(circles);
    }
}
