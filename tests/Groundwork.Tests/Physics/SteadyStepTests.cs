/*
 * Checks that physics stepping allocates no managed memory once a scene has settled, while
 * contacts are still being reported. The scene mixes resting crates, nested trigger sensors and a
 * kinematic overlap, and a counting script on the bay and on the wall proves that the callbacks
 * really run during the measurement.
 */
using System.Numerics;
using Groundwork.Platform.Objects;
using Groundwork.Platform.Scripting;

namespace Groundwork.Tests.Physics;

public class SteadyStepTests
{
    [Fact]
    public void A_settled_scene_with_live_contacts_steps_without_allocating()
    {
        ContactCounter bay = null!;
        ContactCounter wall = null!;
        using var p = new PhysicsWorld(w =>
        {
            w.Floor();
            var zone = w.Place("Bay", new Vector3(0f, 1f, 0f));
            zone.AddBox(new Vector3(3f, 2f, 3f), trigger: true);
            bay = zone.Add(new ContactCounter());
            for (var i = 0; i < 6; i++)
            {
                // Centres run from -3.6 to 2.4 in steps of 1.2, leaving 0.2 between unit crates,
                // so they rest on the floor without touching.
                var crate = w.Place("Crate" + i, new Vector3((i - 3) * 1.2f, 0.5f, 0f));
                crate.AddBox(Vector3.One);
                crate.AddBody();
                w.Place("Sensor" + i, new Vector3(0f, 0.6f, 0f), crate).AddBox(new Vector3(0.2f, 0.2f, 0.2f), trigger: true);
            }

            var wallObject = w.Place("Wall", new Vector3(5f, 0.5f, 3f));
            wallObject.AddBox(Vector3.One);
            wall = wallObject.Add(new ContactCounter());
            // The centres are 0.8 apart and both boxes are 1 wide, so pusher and wall overlap by
            // 0.2 from the start.
            var pusher = w.Place("Pusher", new Vector3(4.2f, 0.5f, 3f));
            pusher.AddBox(Vector3.One);
            pusher.AddBody(kinematic: true);
        });
        // Settling happens before the byte count is read, so first-time allocations stay out of
        // the measurement.
        p.Step(300);
        var staysBefore = bay.Stays;

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 120; i++)
        {
            p.Physics.FixedStep(PhysicsWorld.Frame);
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.True(bay.Stays - staysBefore >= 120, "the bay keeps reporting what stays in it");
        // A lasting contact begins once, even over 420 steps.
        Assert.Equal(1, wall.Begins);
    }

    private sealed class ContactCounter : Script
    {
        public int Stays { get; private set; }

        public int Begins { get; private set; }

        protected override void OnTriggerStay(SceneObject other) => Stays++;

        protected override void OnCollisionBegin(SceneObject other) => Begins++;
    }
}
