/*
 * Feeds subtitle texts to SRTParser and compares what comes out with one flat string. Blocks
 * drains a parser through GetNext until it returns null, which suits the tests of line breaks,
 * cultures and malformed lines. The last test goes through Lua instead and asks by time, where the
 * order of calls matters because each answer depends on how far the queue has been walked.
 */
using System.Globalization;

namespace Corvane.Client.Tests.World;

public sealed class SRTParserTests
{
    static readonly string[] Lines = ["1", "00:00:01.000 --> 00:00:02.500", "Hello", "world", "", "2", "00:00:03 --> 00:00:04", "Bye"];

    /// <summary>
    /// Formatted with the invariant culture, so a difference can only come from the parser's own
    /// reading of the times.
    /// </summary>
    static string Blocks(SRTParser parser)
    {
        var read = new List<string>();
        while (parser.GetNext() is { } block) read.Add(FormattableString.Invariant($"{block.Index} {block.From}-{block.To} ({block.Length}) {block.Text}"));
        return string.Join(" | ", read);
    }

    [Theory]
    [InlineData("\n")]
    [InlineData("\r\n")]
    [InlineData("\r")]
    public void Blocks_are_read_across_every_line_break_and_the_last_one_ends_with_the_text(string lineBreak)
    {
        // Two lines of text in one block are joined with nothing between them, hence "Helloworld".
        Assert.Equal("1 1-2.5 (1.5) Helloworld | 2 3-4 (1) Bye", Blocks(new SRTParser(string.Join(lineBreak, Lines))));
    }

    [Theory]
    [InlineData("de-DE")]
    [InlineData("fr-FR")]
    [InlineData("ar-SA")]
    [InlineData("en-US")]
    public void Times_read_alike_in_every_culture_with_a_comma_or_a_point_before_the_milliseconds(string culture)
    {
        var before = CultureInfo.CurrentCulture;
        CultureInfo.CurrentCulture = new CultureInfo(culture);
        try
        {
            // "1.00:00:00,5" is one day and a half second, 86400.5. The blanks around the times
            // are ignored.
            var text = "7\n00:01:02,250 --> 00:01:03.750\nx\n\n8\n 1.00:00:00,5 -->  1.00:00:01 \ny";
            Assert.Equal("7 62.25-63.75 (1.5) x | 8 86400.5-86401 (0.5) y", Blocks(new SRTParser(text)));
        }
        finally
        {
            CultureInfo.CurrentCulture = before;
        }
    }

    [Fact]
    public void Lines_that_fit_no_state_are_skipped_and_a_bad_time_line_keeps_the_reader_waiting_for_one()
    {
        // "->" and a line with three times are both refused, and the text between them is dropped.
        // Block 4 has times but no text and is not returned.
        var text = "noise\n3\n00:00:01 -> 00:00:02\nlost text\n00:00:05 --> 00:00:06 --> 00:00:07\n00:00:05 --> 00:00:06\nfound\n\n4\n00:00:09 --> 00:00:10";
        Assert.Equal("3 5-6 (1) found", Blocks(new SRTParser(text)));
        Assert.Equal("", Blocks(new SRTParser("")));
        Assert.Null(new SRTParser("just words").JumpTo(0));
    }

    [Fact]
    public void A_rising_time_walks_the_queue_and_a_jump_rebuilds_it_from_the_text()
    {
        using var client = new TestClient();
        using var scripts = new TestScripts();
        scripts.State["text"] = string.Join("\n", Lines);
        scripts.Run("""
            local parser = SRTParser.New(text)
            local function at(t)
                local block = parser:GetForTime(t)
                if block == nil then return "none" end
                if block == SubtitleBlock.Blank then return "blank" end
                return block.Text
            end
            start = parser:GetStartTime()
            walk = table.concat({ at(0.5), at(1.2), at(2.5), at(3.5), at(4), at(5) }, " ")
            local jumped = parser:JumpTo(2.6)
            jump = jumped.Text .. " " .. parser:GetNext().Text .. " " .. tostring(parser:JumpTo(9))
            """);
        Assert.Equal(1f, scripts.Get<float>("start"));
        // Before the first block and in the gap from 2.5 to 3 the answer is the blank block. An
        // end time no longer belongs to its block, so 4, the end of the last one, already gives
        // none.
        Assert.Equal("blank Helloworld blank Bye none none", scripts.Get<string>("walk"));
        // The walk had used up the queue, yet 2.6 finds the next block, and GetNext returns that
        // same block again: a jump does not consume it.
        Assert.Equal("Bye Bye nil", scripts.Get<string>("jump"));
    }
}
