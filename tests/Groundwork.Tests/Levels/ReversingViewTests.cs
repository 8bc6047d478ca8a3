using System.Numerics;
using Groundwork.Models;
using Groundwork.Platform.Rendering;
using Groundwork.Scenes.Level;
using Groundwork.Tests.Support;

namespace Groundwork.Tests.Levels;

public class ReversingViewTests
{
    /// <summary>Where the pour lands, in the truck's space: just behind the tail, and across the receiver a bay puts behind it.</summary>
    public static TheoryData<float, float, float> PourPoints() => new()
    {
        { 0f, 0.8f, -6.3f },
        { 0f, 0.3f, -7f },
        { 0f, 0.3f, -8.5f },
        { 1f, 0.3f, -7.5f },
        { -1f, 0.3f, -7.5f },
    };

    [Theory]
    [MemberData(nameof(PourPoints))]
    public void The_reversing_view_sees_the_pour_past_a_bed_tipped_all_the_way_up(float x, float y, float z)
    {
        var world = new TestWorld().World;
        var truck = TruckModel.Build(world);
        var mount = CameraMounts.Truck(truck);
        truck.TruckUp.Transform.LocalEulerAngles = new Vector3(50f, 0, 0);

        // The bed's box in its own space; the line of sight is taken into that space to test against it.
        var bed = truck.TruckUp.Get<MeshRenderer>()!.Mesh.Bounds;
        Assert.True(Matrix4x4.Invert(truck.TruckUp.Transform.WorldMatrix, out var toBed));
        var eye = Vector3.Transform(truck.Root.Transform.TransformPoint(mount.ReversingEye), toBed);
        var pour = Vector3.Transform(truck.Root.Transform.TransformPoint(new Vector3(x, y, z)), toBed);

        Assert.False(Crosses(eye, pour, bed.Min, bed.Max), $"the raised bed hides ({x}, {y}, {z}) from the reversing view");
    }

    /// <summary>Whether the segment from <paramref name="a"/> to <paramref name="b"/> passes through the box.</summary>
    private static bool Crosses(Vector3 a, Vector3 b, Vector3 min, Vector3 max)
    {
        var (enter, leave) = (0f, 1f);
        for (var axis = 0; axis < 3; axis++)
        {
            var (from, along) = (a[axis], b[axis] - a[axis]);
            if (MathF.Abs(along) < 1e-6f)
            {
                if (from < min[axis] || from > max[axis])
                {
                    return false;
                }

                continue;
            }

            var t0 = (min[axis] - from) / along;
            var t1 = (max[axis] - from) / along;
            enter = MathF.Max(enter, MathF.Min(t0, t1));
            leave = MathF.Min(leave, MathF.Max(t0, t1));
        }

        return enter <= leave;
    }
}
