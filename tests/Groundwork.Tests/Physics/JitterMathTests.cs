/*
 * Checks the conversions between System.Numerics and Jitter types, and the box bounds computed by
 * JitterMath. Converted values are compared exactly, while results that pass through rotation
 * arithmetic go through AssertClose, which allows for rounding.
 */
using System.Numerics;
using Groundwork.Platform.Physics;
using Jitter2.LinearMath;

namespace Groundwork.Tests.Physics;

public class JitterMathTests
{
    public static TheoryData<Quaternion> Rotations => new()
    {
        Quaternion.Identity,
        Quaternion.CreateFromAxisAngle(Vector3.UnitY, 0.7f),
        Quaternion.CreateFromYawPitchRoll(1.1f, -0.4f, 2.5f),
        Quaternion.Normalize(new Quaternion(0.1f, -0.8f, 0.3f, 0.5f)),
    };

    [Fact]
    public void Vectors_survive_the_round_trip_bit_for_bit()
    {
        // Covers zero, a very small fraction and the ends of the float range, where a conversion
        // that did arithmetic could lose digits or overflow.
        Vector3[] cases = [Vector3.Zero, new(1.5f, -2.25f, 3e-7f), new(float.MaxValue, float.MinValue, -0f)];
        foreach (var v in cases)
        {
            var j = v.ToJitter();
            Assert.Equal((v.X, v.Y, v.Z), (j.X, j.Y, j.Z));
            Assert.Equal(v, j.ToNumerics());
        }
    }

    [Theory]
    [MemberData(nameof(Rotations))]
    public void Rotations_survive_the_round_trip_and_turn_vectors_alike(Quaternion q)
    {
        Assert.Equal(q, q.ToJitter().ToNumerics());

        var v = new Vector3(0.3f, -1.2f, 2f);
        var expected = Vector3.Transform(v, q);
        // The same vector is turned by Jitter's quaternion and by the converted matrix; a
        // transposed matrix would turn it the other way and fail.
        AssertClose(expected, JVector.Transform(v.ToJitter(), q.ToJitter()).ToNumerics());
        AssertClose(expected, JVector.Transform(v.ToJitter(), q.ToJitterMatrix()).ToNumerics());

        var other = Quaternion.CreateFromAxisAngle(Vector3.UnitX, 0.9f);
        var product = JQuaternion.Multiply(q.ToJitter(), other.ToJitter()).ToNumerics();
        // Both products must turn by other first and then by q. Swapping the factors would show up
        // for rotations about different axes.
        AssertClose(Vector3.Transform(v, q * other), Vector3.Transform(v, product));
    }

    [Fact]
    public void Bounds_of_a_turned_box_enclose_its_corners_tightly()
    {
        var turn = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 4f);
        var box = JitterMath.BoundsOf(new Vector3(1f, 2f, 3f), turn, new Vector3(2f, 4f, 2f));
        // The half width and half depth are both 1, so at 45 degrees a corner reaches cos 45 + sin
        // 45, about 1.414, along X and Z. Height is untouched: 2 plus or minus 2 gives 0 to 4.
        var reach = MathF.Sqrt(2f);
        AssertClose(new Vector3(1f - reach, 0f, 3f - reach), box.Min.ToNumerics());
        AssertClose(new Vector3(1f + reach, 4f, 3f + reach), box.Max.ToNumerics());
    }

    private static void AssertClose(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-5f, $"expected {expected}, got {actual}");
}
