namespace Corvane.Client.Tests;

/// <summary>
/// The warm-up swallows its own faults, so a piece that stopped running through would only make every start slower
/// without a word: each piece runs here on its own, with no server to answer.
/// </summary>
public class StartWarmUpTests
{
    [Fact]
    public void EachPieceRunsThroughWithoutAnyServer()
    {
        StartJson.WarmUp();
        BlockingGet.WarmUp();
    }
}
