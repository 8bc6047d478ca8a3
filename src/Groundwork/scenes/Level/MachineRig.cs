using System.Numerics;
using Groundwork.Machine.Driving;
using Groundwork.Models;
using Groundwork.Platform.Objects;
using Groundwork.Platform.Physics;
using Groundwork.Shell.Controls;

namespace Groundwork.Scenes.Level;

/// <summary>
/// Puts a machine model on physics and on the controls: its body and colliders, the driving, and
/// the handbrake that holds the machine in play.
/// </summary>
public static class MachineRig
{
    public static RigidBody Drive(SceneObject root, ColliderBox body, float mass, DriveMapping mapping, bool tracked, float topSpeed, float acceleration)
    {
        // The box reaches down to where the wheels or tracks meet the ground, so the machine stands on them.
        var top = body.Max.Y;
        body = new ColliderBox(new Vector3(body.Centre.X, top / 2, body.Centre.Z), new Vector3(body.Size.X, top, body.Size.Z));
        var rb = root.Add(new RigidBody
        {
            Mass = mass,
            Friction = 0f,
            AngularDrag = 2f,
            CenterOfMass = new Vector3(body.Centre.X, 0.6f, body.Centre.Z),
        });
        root.Add(new BoxCollider { Size = body.Size, Center = body.Centre });
        root.Add(new VehicleController
        {
            Rb = rb,
            Mapping = mapping,
            Tracked = tracked,
            TopSpeed = topSpeed,
            Acceleration = acceleration,
            Steering = tracked ? 40f : 32f,
        });
        return rb;
    }

    /// <summary>
    /// The handbrake on <paramref name="owner"/>, holding <paramref name="rb"/> from the handbrake
    /// button and freeing it from the pedals.
    /// </summary>
    public static Handbrakebtn Handbrake(SceneObject owner, RigidBody rb, MachineControlsUi controls)
    {
        var hand = owner.Add(new Handbrakebtn { Rb = rb });
        controls.Handbrake.Pressed.Bind(hand, nameof(Handbrakebtn.Handbrake));
        controls.Handbrake.Released.Bind(hand, nameof(Handbrakebtn.Handbrakeoff));
        controls.Gas.Pressed.Bind(hand, nameof(Handbrakebtn.Gasbtn));
        controls.Gas.Released.Bind(hand, nameof(Handbrakebtn.Gasbtnoff));
        controls.Reverse.Pressed.Bind(hand, nameof(Handbrakebtn.Backbtn));
        controls.Reverse.Released.Bind(hand, nameof(Handbrakebtn.Backbtnoff));
        return hand;
    }

    /// <summary>A solid or trigger box on a part of the machine.</summary>
    public static BoxCollider Box(SceneObject part, ColliderBox box, bool trigger = false) =>
        part.Add(new BoxCollider { Size = box.Size, Center = box.Centre, IsTrigger = trigger });
}
