using System.Numerics;
using Groundwork.Cameras;
using Groundwork.Models;
using Groundwork.Platform.Objects;
using Groundwork.Platform.Physics;
using Groundwork.Scenes.Level.Pieces;
using Groundwork.Tests.Physics;

namespace Groundwork.Tests.Levels;

/// <summary>Props the machines drive through or round without a collider still keep the chase view out of them.</summary>
public sealed class PropsBeforeTheCameraTests
{
    public enum Prop
    {
        Portacabin,
        SandHeap,
    }

    /// <summary>A machine at the origin facing +Z, looking back low at a prop behind it whose near side is at <paramref name="nearSide"/>.</summary>
    [Theory]
    [InlineData(Prop.Portacabin, -6.7f)]
    [InlineData(Prop.SandHeap, -4.3f)]
    public void The_chase_view_pulls_in_before_a_prop_it_would_stand_inside(Prop prop, float nearSide)
    {
        SceneObject placed = null!;
        SceneObject camera = null!;
        using var yard = new PhysicsWorld(w =>
        {
            var machine = w.Create("Machine");
            machine.Tag = "Player";
            machine.Add(new RigidBody { IsKinematic = true });
            machine.Add(new BoxCollider { Size = new Vector3(2.5f, 3f, 4f), Center = new Vector3(0, 1.5f, 0) });
            machine.Add(new CameraMount { Focus = new Vector3(0, 0.8f, 0), ChasePitch = 3f, ChaseDistance = 16f });

            // A 6 m cabin 2.5 m deep across the way at 8 m; a heap 1.7 m round and 1.2 m high at 6 m.
            placed = prop == Prop.Portacabin
                ? SiteStructures.Portacabin(w).At(new Vector3(0, 0, -8))
                : HeapProps.SandHeap(w, null, 1.7f, 1.2f, seed: 2).At(new Vector3(0, 0, -6));
            camera = w.Create("Camera");
            camera.Add(new ChaseCamera());
        });

        // The machines meet nothing new: a physics ray passes straight through the prop.
        Assert.False(yard.Physics.RayCast(new Vector3(0, 0.8f, 0), -Vector3.UnitZ, 20f, null, out _));
        for (var i = 0; i < 90; i++)
        {
            yard.Step();
            var z = camera.Transform.Position.Z;
            Assert.True(z > nearSide, $"frame {i}: the camera at z {z} is inside or behind the {placed.Name}");
        }

        placed.SetActive(false);
        yard.Step(300);
        Assert.Equal(-16f * MathF.Cos(3f * MathF.PI / 180f), camera.Transform.Position.Z, 0.3f);
    }
}
