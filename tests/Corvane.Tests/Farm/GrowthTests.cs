/*
 * Pins Growth.StageOf to the seconds left and the whole period. With a period of 100, 71 left is
 * still Sprouting, 70 is Young, 34 is Tall; zero left is Ripe, even for a period of zero.
 */
namespace Corvane.Tests;

public sealed class GrowthTests
{
    [Theory]
    [InlineData(Growth.Never, 100, Growth.Bare)]
    [InlineData(Growth.Never, 0, Growth.Bare)]
    [InlineData(100, 100, Growth.Sprouting)]
    [InlineData(71, 100, Growth.Sprouting)]
    [InlineData(70, 100, Growth.Young)]
    [InlineData(36, 100, Growth.Young)]
    [InlineData(34, 100, Growth.Tall)]
    [InlineData(1, 100, Growth.Tall)]
    [InlineData(0, 100, Growth.Ripe)]
    [InlineData(0, 0, Growth.Ripe)]
    public void The_stage_follows_the_share_of_the_period_that_has_passed(float secondsLeft, int growPeriod, int stage) =>
        Assert.Equal(stage, Growth.StageOf(secondsLeft, growPeriod));
}
