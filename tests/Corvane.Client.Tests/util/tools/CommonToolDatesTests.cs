namespace Corvane.Client.Tests;

public class CommonToolDatesTests
{
    // 2021-07-01 12:34:56 UTC, a summer day: New York keeps its winter offset of 1970 (-5), not its summer one.
    const uint Summer = 1625142896;

    [Theory]
    [InlineData("Asia/Shanghai", "2021-07-01 20:34:56", "2021.07.01")]
    [InlineData("America/New_York", "2021-07-01 07:34:56", "2021.07.01")]
    [InlineData("Etc/UTC", "2021-07-01 12:34:56", "2021.07.01")]
    // Kiritimati was at -10:40 in 1970 and moved to +14 in 1995: the old offset stays.
    [InlineData("Pacific/Kiritimati", "2021-07-01 01:54:56", "2021.07.01")]
    public void DatesTakeTheZonesOffsetAtTheEpoch(string zone, string expected, string day)
    {
        using var _ = InZone(zone, Summer);
        Assert.Equal(expected, CommonTool.GetYear_Month_Data_Time(Summer, true));
        Assert.Equal(day, CommonTool.GetYearMonthDay(Summer));
        Assert.Equal(expected[..16], CommonTool.GetYear_Month_Data_Time(Summer, false));
        Assert.Equal((int)Summer, CommonTool.GetLocalTimeToInt(CommonTool.GetDataTime(Summer)));
        Assert.Equal(CommonTool.GetDataTime(Summer).Date, CommonTool.GetMorningZero(Summer));
        // Now is the wall clock of today, so it differs from the stored dates by the zone's change since 1970.
        var info = TimeZoneInfo.FindSystemTimeZoneById(zone);
        var drift = info.GetUtcOffset(DateTime.UnixEpoch.AddSeconds(Summer)) - info.GetUtcOffset(DateTime.UnixEpoch);
        Assert.Equal((long)Summer + (long)drift.TotalSeconds, CommonTool.GetLocSystemTime());
        // At +14 today is already the next day.
        Assert.Equal(zone != "Pacific/Kiritimati", CommonTool.IsToDay(Summer));
    }

    [Fact]
    public void DayBoundsFollowTheZone()
    {
        // 15:30 UTC is 23:30 in Shanghai and 10:30 in New York; 17:00 UTC is past midnight in Shanghai only.
        const uint evening = 1625153400, later = 1625158800;
        using (InZone("Asia/Shanghai", evening))
        {
            Assert.False(CommonTool.IsSameDay(evening, later));
            Assert.Equal("07月02日 01:00", CommonTool.GetChatShowTime(later));
            Assert.Equal("23:30", CommonTool.GetChatShowTime(evening));
            Assert.True(CommonTool.IsBetweenStarTimeAndEndTime("233000", "235959", evening));
            Assert.False(CommonTool.IsBetweenStarTimeAndEndTime("233001", "235959", evening));
            Assert.Equal((int)evening - 30 * 60, CommonTool.GetNowDayTimeByHourStr("23:00:00", evening));
            Assert.Equal((int)evening - 30 * 60, CommonTool.GetNowDayTimeByTimeClipping("230000", evening));
        }
        using (InZone("America/New_York", evening))
        {
            Assert.True(CommonTool.IsSameDay(evening, later));
            Assert.Equal("10:30:00", CommonTool.GetQiangShowTime(evening));
            Assert.True(CommonTool.IsSameDayMinute(evening, later + 30 * 60 + 59));
        }
    }

    [Fact]
    public void BadDateTextsAreLoggedAndAnswerZeroOrFalse()
    {
        using var client = new TestClient();
        Assert.False(CommonTool.IsRealTime("25:00:00"));
        Assert.True(CommonTool.IsRealTime("23:59:59"));
        Assert.Equal(0, CommonTool.GetNowDayTimeByHourStr("noon", Summer));
        Assert.Equal(0, CommonTool.GetDateTimeIntByFormatString("yyyy", "soon"));
        Assert.Equal(3, client.Errors.Count());
        Assert.Throws<FormatException>(() => CommonTool.IsBetweenStarTimeAndEndTime("x", "y", Summer));
    }

    [Theory]
    [InlineData(0, "")]
    [InlineData(1, "剩余1分钟")]
    [InlineData(60, "剩余1分钟")]
    [InlineData(61, "剩余1分1秒")]
    [InlineData(3600, "剩余60分0秒")]
    [InlineData(3601, "剩余1时0分1秒")]
    [InlineData(86400, "剩余24时0分0秒")]
    [InlineData(86401, "剩余1天0时0分1秒")]
    public void CountDownTexts(int seconds, string expected) => Assert.Equal(expected, CommonTool.GetCountDownTimeStr(seconds));

    [Fact]
    public void TimeDownIsNotWrappedAtADay() => Assert.Equal("25:01:05", CommonTool.GetTimeDownToString(90065));

    static IDisposable InZone(string zone, uint nowTimestamp)
    {
        ClientStatics.Reset();
        var now = DateTime.UnixEpoch.AddSeconds(nowTimestamp);
        CommonTool.Dates = new LocalDates(TimeZoneInfo.FindSystemTimeZoneById(zone), () => now);
        return new Restore();
    }

    sealed class Restore : IDisposable
    {
        public void Dispose() => ClientStatics.Reset();
    }
}
