using System.Numerics;
using Groundwork.Platform.Objects;
using Groundwork.Platform.Rendering;

namespace Groundwork.Models;

/// <summary>
/// The dump truck: a cab-over tipper about 8 m long, 2.6 m wide and 3.2 m tall, on six wheels (one
/// steering axle, a rear tandem). The root sits on the ground under the truck's middle. The bed
/// hangs from a hinge at its rear edge that faces backwards, so that a positive angle about the
/// bed's own X raises its front.
/// </summary>
public static class TruckModel
{
    public const float WheelRadius = 0.55f;
    private const float WheelWidth = 0.42f;
    private const float WheelTrack = 1.06f;
    private const float HingeY = 1.25f;
    private const float HingeZ = -3.75f;

    /// <summary>Axle positions along the truck: the steering axle under the cab, the rear tandem.</summary>
    private static readonly float[] Axles = [3.0f, -1.75f, -2.95f];

    /// <summary>
    /// Builds the truck under <paramref name="parent"/>. A parked truck for dressing passes
    /// <paramref name="tagged"/> false, so that no trigger mistakes it or its sand for the player's.
    /// </summary>
    public static TruckParts Build(World world, SceneObject? parent = null, string name = "Player1", bool tagged = true)
    {
        var root = ModelParts.Empty(world, name, parent);
        ModelParts.Shown(world, "Chassis", root, ChassisMesh, ModelParts.Paint());

        var wheels = new List<SceneObject>(6);
        foreach (var z in Axles)
        {
            foreach (var side in (ReadOnlySpan<float>)[1f, -1f])
            {
                wheels.Add(ModelParts.Shown(world, "Wheel" + (wheels.Count + 1), root, WheelMesh, ModelParts.Matt(), new Vector3(side * WheelTrack, WheelRadius, z)));
            }
        }

        var hinge = ModelParts.Empty(world, "TruckBedHinge", root, new Vector3(0, HingeY, HingeZ));
        hinge.Transform.LocalEulerAngles = new Vector3(0, 180, 0);
        var bed = ModelParts.Shown(world, "TruckUp", hinge, BedMesh, ModelParts.Paint());

        var load = ModelParts.Shown(world, "TruckLoad", bed, LoadMesh, ModelParts.Textured(TextureNames.Sand, 2f));
        load.SetActive(false);

        var slide = ModelParts.Empty(world, "tuckupsandAnimator", bed, new Vector3(0, 0.14f, 0.15f));
        var animator = slide.Add(new Animator { Clip = SlideClip() });
        animator.Enabled = false;
        // The sliding sand is the trigger the receiver answers to; the sand seen pouring is the bed's own grains.
        var sand = ModelParts.Empty(world, "trucksandanim", slide);
        sand.SetActive(false);

        var front = ModelParts.Empty(world, "Front", root, new Vector3(0, 0.9f, 3.95f));
        var back = ModelParts.Empty(world, "Back", root, new Vector3(0, 0.9f, -3.95f));
        if (tagged)
        {
            root.Tag = "Player";
            sand.Tag = "Sand";
            front.Tag = "Front";
            back.Tag = "Back";
        }

        var marker = new ColliderBox(Vector3.Zero, new Vector3(2.4f, 1.0f, 0.5f));
        return new TruckParts(
            root,
            bed,
            load,
            slide,
            sand,
            front,
            back,
            wheels,
            WheelRadius,
            new JointRange(0, 50, 0),
            new ColliderBox(new Vector3(0, 1.9f, 0), new Vector3(2.5f, 2.6f, 7.9f)),
            new ColliderBox(new Vector3(0, 0.8f, -2.85f), new Vector3(2.5f, 1.6f, 6.1f)),
            marker,
            marker);
    }

    /// <summary>
    /// The sand sliding off the raised bed: in the bed's space +Z runs towards the tail, so the clip
    /// carries it back over the tail and down, then starts again.
    /// </summary>
    private static AnimationClip SlideClip() => new(
        new AnimationClip.Key(0f, Vector3.Zero, new Vector3(1f, 1f, 0.6f)),
        new AnimationClip.Key(0.6f, new Vector3(0, -0.15f, 0.6f), new Vector3(1f, 0.85f, 1.2f)),
        new AnimationClip.Key(1.2f, new Vector3(0, -0.4f, 1.3f), new Vector3(0.9f, 0.6f, 1.7f)));

    private static Mesh ChassisMesh => MeshCache.Get("truck-chassis", BuildChassis);

    /// <summary>A fourteen-sided tyre whose flat tread facets, not its corners, lie on the wheel radius, so it stands on the ground.</summary>
    private static Mesh WheelMesh => MeshCache.Get("truck-wheel", b => b
        .Cylinder(Vector3.Zero, Axis.X, WheelRadius / MathF.Cos(MathF.PI / 14), WheelWidth, 14, Palette.Tyre)
        .Cylinder(Vector3.Zero, Axis.X, 0.32f, WheelWidth + 0.02f, 10, Palette.Steel)
        .Cylinder(Vector3.Zero, Axis.X, 0.11f, WheelWidth + 0.06f, 6, Palette.Charcoal));

    private static Mesh BedMesh => MeshCache.Get("truck-bed", BuildBed);

    private static Mesh LoadMesh => MeshCache.Get("truck-load", b => b
        .Box(new Vector3(0, 0.4f, -2.9f), new Vector3(2.34f, 0.52f, 5.8f), Colour.White)
        .Heap(new Vector3(0, 0.66f, -2.86f), 1.17f, 2.9f, 0.85f, Colour.White, seed: 11, segments: 14));

    private static MeshBuilder BuildChassis(MeshBuilder b)
    {
        // Frame: two rails, the sub-frame the bed rests on, bumpers.
        foreach (var x in (ReadOnlySpan<float>)[-0.5f, 0.5f])
        {
            b.Box(new Vector3(x, 0.87f, -0.08f), new Vector3(0.16f, 0.3f, 7.7f), Palette.Dark);
        }

        b.Box(new Vector3(0, 1.12f, -0.8f), new Vector3(1.3f, 0.2f, 5.8f), Palette.Dark)
            .Box(new Vector3(0, 0.99f, 3.93f), new Vector3(2.5f, 0.32f, 0.14f), Palette.Charcoal)
            .Box(new Vector3(0, 0.75f, -3.86f), new Vector3(2.2f, 0.14f, 0.12f), Palette.Charcoal);

        // Cab: lower body, glasshouse, roof, visor, grille, lamps and mirrors.
        b.Box(new Vector3(0, 1.625f, 3.09f), new Vector3(2.4f, 0.95f, 1.58f), Palette.Yellow)
            .Box(new Vector3(0, 2.55f, 3.11f), new Vector3(2.32f, 0.9f, 1.42f), Palette.Yellow)
            .Box(new Vector3(0, 3.1f, 3.1f), new Vector3(2.36f, 0.2f, 1.4f), Palette.Yellow)
            .Box(new Vector3(0, 3.02f, 3.86f), new Vector3(2.3f, 0.06f, 0.12f), Palette.Dark)
            .Box(new Vector3(0, 2.55f, 3.83f), new Vector3(2.1f, 0.72f, 0.04f), Palette.Glass)
            .Box(new Vector3(0, 2.6f, 2.39f), new Vector3(1.3f, 0.45f, 0.04f), Palette.Glass)
            .Box(new Vector3(0, 1.62f, 3.885f), new Vector3(1.4f, 0.55f, 0.03f), Palette.Dark);
        foreach (var y in (ReadOnlySpan<float>)[1.47f, 1.62f, 1.77f])
        {
            b.Box(new Vector3(0, y, 3.905f), new Vector3(1.3f, 0.04f, 0.02f), Palette.Steel);
        }

        foreach (var x in (ReadOnlySpan<float>)[-1f, 1f])
        {
            b.Box(new Vector3(x * 1.17f, 2.55f, 3.3f), new Vector3(0.04f, 0.65f, 0.8f), Palette.Glass)
                .Box(new Vector3(x * 0.88f, 1.3f, 3.885f), new Vector3(0.38f, 0.18f, 0.04f), Palette.Headlight)
                .Box(new Vector3(x * 1.26f, 2.45f, 3.62f), new Vector3(0.06f, 0.36f, 0.18f), Palette.Dark)
                .Beam(new Vector3(x * 1.2f, 2.7f, 3.5f), new Vector3(x * 1.26f, 2.62f, 3.62f), 0.04f, 0.04f, Palette.Dark)
                .Box(new Vector3(x * 1.0f, 0.95f, -3.89f), new Vector3(0.28f, 0.14f, 0.04f), Palette.Taillight)
                .Box(new Vector3(x * WheelTrack, 1.17f, -2.35f), new Vector3(0.5f, 0.06f, 2.6f), Palette.Dark);
        }

        // Tank and battery box between the axles, the exhaust stack behind the cab.
        return b.Cylinder(new Vector3(0.86f, 0.8f, 1.2f), Axis.Z, 0.28f, 1.1f, 10, Palette.LightSteel)
            .Box(new Vector3(-0.86f, 0.8f, 1.2f), new Vector3(0.5f, 0.5f, 0.9f), Palette.Charcoal)
            .Rod(new Vector3(-1.0f, 1.3f, 2.22f), new Vector3(-1.0f, 2.95f, 2.22f), 0.07f, 8, Palette.Steel);
    }

    /// <summary>
    /// The bed in its own space: the hinge at the origin on the floor's rear edge, the front at -Z
    /// (the bed hangs turned half round, so its -Z is the truck's forward).
    /// </summary>
    private static MeshBuilder BuildBed(MeshBuilder b)
    {
        b.Box(new Vector3(0, 0.07f, -2.85f), new Vector3(2.5f, 0.14f, 6.1f), Palette.DeepYellow)
            .Box(new Vector3(0, 0.97f, -5.86f), new Vector3(2.5f, 1.66f, 0.08f), Palette.Yellow)
            .Box(new Vector3(0, 1.84f, -6.0f), new Vector3(2.5f, 0.08f, 0.2f), Palette.Yellow)
            .Wedge(new Vector3(0, 0.27f, 0.1f), new Vector3(2.42f, 0.26f, 0.2f), Palette.DeepYellow);
        foreach (var x in (ReadOnlySpan<float>)[-1f, 1f])
        {
            b.Box(new Vector3(x * 1.21f, 0.795f, -2.9f), new Vector3(0.08f, 1.31f, 6.0f), Palette.Yellow)
                .Box(new Vector3(x * 1.21f, 1.47f, -2.9f), new Vector3(0.14f, 0.1f, 6.0f), Palette.DeepYellow)
                .Box(new Vector3(x * 0.6f, -0.02f, 0f), new Vector3(0.15f, 0.2f, 0.2f), Palette.Dark);
            foreach (var z in (ReadOnlySpan<float>)[-5.0f, -3.8f, -2.6f, -1.4f, -0.3f])
            {
                b.Box(new Vector3(x * 1.275f, 0.8f, z), new Vector3(0.05f, 1.2f, 0.12f), Palette.DeepYellow);
            }
        }

        return b;
    }
}
