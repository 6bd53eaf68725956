/*
 * Checks rotations by what they do to vectors, or by comparing quaternions, since different angles
 * can describe the same rotation.
 */
namespace Frostivo.Tests.Engine;

public class RotationsTests
{
    /// <summary>
    /// At 90 and -90 about X, the Y and Z turns share an axis, so the angles that come back may
    /// differ from those put in.
    /// </summary>
    [Theory]
    [InlineData(10, 20, 30)]
    [InlineData(-45, 200, 359)]
    [InlineData(135, 0, 0)]
    [InlineData(90, 40, 25)]
    [InlineData(-90, 40, 25)]
    public void AnglesComeBackAsTheSameRotation(float x, float y, float z)
    {
        var rotation = Rotations.Euler(x, y, z);

        var angles = rotation.ToEuler();

        Assert.All([angles.X, angles.Y, angles.Z], angle => Assert.InRange(angle, 0, 359.9999f));
        // A quaternion and its negative are the same rotation, hence the absolute value.
        Assert.Equal(1, Math.Abs(Quaternion.Dot(rotation, Rotations.Euler(angles))), 1e-6);
    }

    /// <summary>
    /// About Z, X goes to Y; about X, that goes to Z; about Y, that returns to X. Another order
    /// would end elsewhere.
    /// </summary>
    [Fact]
    public void AnglesTurnAboutZThenXThenY() =>
        AssertNear(Vector3.UnitX, Vector3.Transform(Vector3.UnitX, Rotations.Euler(90, 90, 90)));

    /// <summary>
    /// Straight up and down leave no heading to level against, and straight back leaves the turning
    /// axis open.
    /// </summary>
    [Theory]
    [InlineData(3, 1, -2)]
    [InlineData(0, 5, 0)]
    [InlineData(0, -5, 0)]
    [InlineData(0, 0, -1)]
    public void TurningTowardsADirectionArrivesThere(float x, float y, float z)
    {
        var direction = new Vector3(x, y, z);
        var look = Rotations.LookAlong(direction);

        AssertNear(direction.Normalized(), Vector3.Transform(Vector3.UnitZ, look));
        // The sideways axis stays level, so looking along a direction adds no roll.
        Assert.Equal(0, Vector3.Transform(Vector3.UnitX, look).Y, 1e-5);
        AssertNear(
            direction.Normalized(),
            Vector3.Transform(Vector3.UnitZ, Rotations.FromTo(Vector3.UnitZ, direction))
        );
    }

    static void AssertNear(Vector3 expected, Vector3 actual) => Assert.Equal(0, (expected - actual).Length(), 1e-5);
}
