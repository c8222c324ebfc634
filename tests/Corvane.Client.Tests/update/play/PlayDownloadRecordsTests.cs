/*
 * Checks the small state holders of play-while-downloading, PlayDownloadData, PlayDownloadProgress
 * and PlayDownloadFinish, by setting values directly and reading them back, without a server or a
 * manager.
 */
namespace Corvane.Client.Tests.Update;

public sealed class PlayDownloadRecordsTests
{
    /// <summary>
    /// 3,221,225,472 is above the int limit of 2,147,483,647, so a cast to int anywhere on the way
    /// would change it.
    /// </summary>
    const long ThreeGiB = 3L << 30;

    [Fact]
    public void Byte_counts_past_2_GiB_keep_their_value()
    {
        var data = new PlayDownloadData(new ResourceData("role/big.unity3d", "abc", ThreeGiB));
        data.SetDownloadSize(5UL << 30);
        Assert.Equal((ulong)ThreeGiB, data.GetFileLength());
        Assert.Equal(5UL << 30, data.GetDownloadSize());

        var progress = new PlayDownloadProgress();
        Assert.True(progress.IsCanCall());
        Assert.Equal((0L, 0L), (progress.GetProgress(), progress.GetMax()));
        // Setting new progress arms the flag again, so a caller that clears it after reporting is
        // called only when there is news.
        progress.SetCanCall(false);
        progress.SetProgress(ThreeGiB - 1, ThreeGiB);
        Assert.True(progress.IsCanCall());
        Assert.Equal((ThreeGiB - 1, ThreeGiB), (progress.GetProgress(), progress.GetMax()));
    }

    /// <summary>
    /// The pause starts at 250 ms and doubles: three failures give 250 * 4 = 1000, five give 250 *
    /// 16 = 4000, which is the cap. 1000 failures check that the doubling does not overflow.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 250)]
    [InlineData(2, 500)]
    [InlineData(3, 1000)]
    [InlineData(5, 4000)]
    [InlineData(1000, 4000)]
    public void Retries_wait_longer_after_each_failure_up_to_a_cap(int failures, int milliseconds)
    {
        var data = new PlayDownloadData(new ResourceData("a", "b", 1));
        for (var i = 0; i < failures; i++) data.AddErrorCount();
        Assert.Equal(failures, data.GetErrorCount());
        Assert.Equal(TimeSpan.FromMilliseconds(milliseconds), data.GetRetryPause());
    }

    [Fact]
    public void A_finish_is_callable_only_when_flagged_finished_and_times_real_seconds()
    {
        using var client = new TestClient();
        var finish = new PlayDownloadFinish();
        Assert.False(finish.IsCanCall());
        client.Frames();
        finish.Start();
        // A single frame of two seconds after Start gives the time that GetUsingTime must return,
        // compared to three decimals.
        client.Frames(1, seconds: 2);
        finish.SetFinish(false);
        Assert.False(finish.IsCanCall());
        finish.SetFinish(true);
        Assert.True(finish.IsCanCall());
        Assert.Equal(2, finish.GetUsingTime(), 3);
        finish.SetCanCall(false);
        Assert.False(finish.IsCanCall());
    }
}
