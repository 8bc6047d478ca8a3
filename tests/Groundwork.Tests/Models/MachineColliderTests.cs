/*
 * Compares the collider boxes that the machine models declare with the meshes they are meant to
 * stand for. Truck, Excavator and Dozer each build a model and return, per box, the object that
 * holds it, the box, and the renderers it should cover. The theory brings the vertices of those
 * renderers into the holder's space and compares the two boxes there.
 */
using System.Numerics;
using Groundwork.Models;
using Groundwork.Platform.Objects;
using Groundwork.Platform.Rendering;
using Groundwork.Tests.Support;

namespace Groundwork.Tests.Models;

public class MachineColliderTests
{
    /// <summary>
    /// How far a box may stick out of its part on any side.
    /// </summary>
    private const float Slack = 0.15f;

    public static TheoryData<string> Machines => new() { "truck", "excavator", "dozer" };

    [Theory]
    [MemberData(nameof(Machines))]
    public void Each_collider_box_lies_on_the_part_it_belongs_to_and_fills_it(string machine)
    {
        var world = new TestWorld().World;
        var boxes = machine switch
        {
            "truck" => Truck(world),
            "excavator" => Excavator(world),
            _ => Dozer(world),
        };

        foreach (var (holder, box, shown) in boxes)
        {
            // The collider box is given in its holder's local space, so the world vertices are
            // converted to that space first.
            var part = BoundingBox.Of(shown.SelectMany(ModelProbe.WorldVertices).Select(holder.Transform.InverseTransformPoint).ToArray());
            var what = $"{machine} {holder.Name}: box {box.Min}..{box.Max}, part {part.Min}..{part.Max}";
            // No axis may be negative: with a part starting at -1, a box from -1.1 gives 0.05 and
            // passes, while one from -1.2 gives -0.05 and fails. The next line does the same for
            // the upper corner.
            Assert.True(Vector3.Min(box.Min - part.Min + new Vector3(Slack), Vector3.Zero) == Vector3.Zero, what);
            Assert.True(Vector3.Max(box.Max - part.Max - new Vector3(Slack), Vector3.Zero) == Vector3.Zero, what);
            // The two checks above would accept a tiny box inside the part, so the box must also
            // have more than half the volume of the part's bounds.
            Assert.True(box.Size.X * box.Size.Y * box.Size.Z > 0.5f * part.Size.X * part.Size.Y * part.Size.Z, what);
        }
    }

    [Fact]
    public void The_blade_box_holds_the_cutting_edge_and_the_truck_box_rides_above_its_wheels()
    {
        var world = new TestWorld().World;
        var dozer = DozerModel.Build(world);
        var truck = TruckModel.Build(world);

        // The same test for negative axes, here with no slack: the edge must lie within the box.
        Assert.True(Vector3.Min(dozer.BladeEdge - dozer.BladeBox.Min, Vector3.Zero) == Vector3.Zero);
        Assert.True(Vector3.Max(dozer.BladeEdge - dozer.BladeBox.Max, Vector3.Zero) == Vector3.Zero);
        Assert.InRange(truck.BodyBox.Min.Y, 0.3f, truck.WheelRadius * 2);
    }

    private static (SceneObject, ColliderBox, MeshRenderer[])[] Truck(World world)
    {
        var t = TruckModel.Build(world);
        // Wheels and inactive renderers are left out of the body's part, since the body box is not
        // meant to reach down around the wheels.
        return
        [
            (t.Root, t.BodyBox, [.. ModelProbe.Renderers(t.Root, activeOnly: true).Where(r => !t.Wheels.Contains(r.Object))]),
            (t.TruckUp, t.BedBox, [t.TruckUp.Require<MeshRenderer>()]),
        ];
    }

    private static (SceneObject, ColliderBox, MeshRenderer[])[] Excavator(World world)
    {
        var e = ExcavatorModel.Build(world);
        // The trigger has its own box but is measured against the bucket's mesh, as that is the
        // shape it must match.
        return
        [
            (e.Root, e.BodyBox, [e.Root.Find("Undercarriage")!.Require<MeshRenderer>()]),
            (e.Body, e.UpperBodyBox, [e.Body.Require<MeshRenderer>()]),
            (e.LadleTrigger, e.LadleBox, [e.ladle.Require<MeshRenderer>()]),
        ];
    }

    private static (SceneObject, ColliderBox, MeshRenderer[])[] Dozer(World world)
    {
        var d = DozerModel.Build(world);
        return [(d.Root, d.BodyBox, [d.Root.Find("DozerBody")!.Require<MeshRenderer>()])];
    }
}
