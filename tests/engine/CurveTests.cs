/*
 * Checks curves at their keys, between them and beyond their ends.
 */
namespace Frostivo.Tests.Engine;

public class CurveTests
{
    /// <summary>
    /// Of two keys at time 2 the later one counts, giving 0, and 2.25 is a quarter of the way from
    /// there to 4. NaN gives the first value.
    /// </summary>
    [Theory]
    [InlineData(-5, 10)]
    [InlineData(float.NaN, 10)]
    [InlineData(0.5f, 12.5f)]
    [InlineData(2, 0)]
    [InlineData(2.25f, 1)]
    [InlineData(9, 4)]
    public void ALinearCurveJumpsAtTwinKeysAndHoldsItsEnds(float time, float value) =>
        Assert.Equal(value, Curve.Linear((0, 10), (2, 20), (2, 0), (3, 4)).Evaluate(time), 1e-4);

    [Fact]
    public void ASmoothCurveFlowsThroughItsPointsWithoutOvershooting()
    {
        var curve = Curve.Smooth((0, 0), (0.1f, 0.9f), (1, 1));

        var values = Enumerable.Range(0, 101).Select(i => curve.Evaluate(i / 100f)).ToArray();

        // Equal to its own sorted copy, the curve doesn't fall anywhere.
        Assert.Equal(values.Order(), values);
        Assert.Equal(0.9, values[10], 1e-5);
        Assert.True(values[11] - values[10] > 1e-3f, "It came to rest on the way.");
    }
}
