/*
 * Checks that a style's number follows its position after adding, inserting and removing: "gold"
 * comes in with 9, is 2 after the insertion at the front, and drops to 1 once a style before it
 * goes.
 */
namespace Corvane.Client.Tests;

public class RVFontConfigTests
{
    [Fact]
    public void Every_edit_numbers_the_styles_by_their_place()
    {
        using var client = new TestClient();
        var config = new RVFontConfig();
        config.AddFontStyle();
        config.AddFontStyle(new RVFontStyle { m_Name = "gold", m_ID = 9 });
        config.InsertFontStyle(0);
        Assert.Equal([(0, "待使用"), (1, "待使用"), (2, "gold")], config.Configs.Select(s => (s.m_ID, s.m_Name)));
        config.RemoveFontStyle(1);
        Assert.Equal((1, "gold"), (config[1].ID, config[1].Name));
        Assert.Equal("澜岳字体配置表", config.Name);
    }
}
