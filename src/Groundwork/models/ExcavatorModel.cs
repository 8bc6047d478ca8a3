using System.Numerics;
using Groundwork.Platform.Objects;
using Groundwork.Platform.Rendering;

namespace Groundwork.Models;

/// <summary>
/// The crawler excavator: about 3 m wide and 3.2 m tall at the cab, with a 7.5 m reach to the
/// teeth. The upper body turns on the undercarriage; the boom, the stick and the bucket hang one
/// from the other, each on a hinge along its X. The model is built in its travel pose: every joint
/// at zero, the bucket hanging a metre and a half off the ground in front.
/// </summary>
public static class ExcavatorModel
{
    private const float TrackX = 1.15f;
    private const float BodyHeight = 1.0f;

    /// <summary>Where each link hangs from the one before: the boom foot on the body, the stick at the boom tip, the bucket at the stick tip.</summary>
    private static readonly Vector3 BoomFoot = new(-0.3f, 0.7f, 1.25f);
    private static readonly Vector3 BoomKnee = new(0, 2.45f, 1.85f);
    private static readonly Vector3 BoomTip = new(0, 2.75f, 3.35f);
    private static readonly Vector3 StickTip = new(0, -2.45f, 0.4f);
    private static readonly Vector3 StickHeel = new(0, 0.65f, -0.25f);

    /// <summary>The bucket's side profile in its own (Y, Z): from the back corner by the hinge round the shell to the cutting lip.</summary>
    private static readonly Vector2[] BucketProfile =
    [
        new(0.05f, -0.30f), new(0.05f, 0.35f), new(-0.55f, 0.55f), new(-1.0f, 0.25f), new(-1.05f, -0.35f), new(-0.85f, -0.75f),
    ];

    private static readonly Vector3 LadleCentre = new(0, -0.5f, -0.05f);

    public static ExcavatorParts Build(World world, SceneObject? parent = null, string name = "player2", bool tagged = true)
    {
        var root = ModelParts.Empty(world, name, parent);
        ModelParts.Shown(world, "Undercarriage", root, UndercarriageMesh, ModelParts.Paint());
        var body = ModelParts.Shown(world, "Body", root, BodyMesh, ModelParts.Paint(), new Vector3(0, BodyHeight, 0));
        var boom = ModelParts.Shown(world, "liver1", body, BoomMesh, ModelParts.Paint(), BoomFoot);
        var stick = ModelParts.Shown(world, "liver2", boom, StickMesh, ModelParts.Paint(), BoomTip);
        var bucket = ModelParts.Shown(world, "ladle", stick, BucketMesh, ModelParts.Paint(), StickTip);
        var ladle = ModelParts.Empty(world, "Ladle", bucket, LadleCentre);
        var load = ModelParts.Shown(world, "LadleLoad", bucket, LoadMesh, ModelParts.Matt());
        load.SetActive(false);
        if (tagged)
        {
            root.Tag = "Player";
            ladle.Tag = "Ladle";
        }

        return new ExcavatorParts(
            root,
            body,
            boom,
            stick,
            bucket,
            ladle,
            load,
            new JointRange(-180, 180, 0),
            new JointRange(-35, 24, 0),
            new JointRange(-45, 45, 0),
            new JointRange(-50, 90, 0),
            new ColliderBox(new Vector3(0, 0.5f, 0), new Vector3(2.9f, 1.0f, 3.7f)),
            new ColliderBox(new Vector3(0, 1.1f, -0.35f), new Vector3(2.8f, 2.2f, 3.3f)),
            new ColliderBox(Vector3.Zero, new Vector3(0.95f, 1.0f, 1.1f)));
    }

    private static Mesh UndercarriageMesh => MeshCache.Get("excavator-undercarriage", b => b
        .CrawlerTrack(new Vector3(TrackX, 0, 0), 3.7f, 0.85f, 0.6f, 1f, 9, 5)
        .CrawlerTrack(new Vector3(-TrackX, 0, 0), 3.7f, 0.85f, 0.6f, -1f, 9, 5)
        .Box(new Vector3(0, 0.55f, 0), new Vector3(1.7f, 0.5f, 2.0f), Palette.Dark)
        .Cylinder(new Vector3(0, 0.9f, 0), Axis.Y, 0.85f, 0.2f, 12, Palette.Charcoal));

    private static Mesh BodyMesh => MeshCache.Get("excavator-body", BuildBody);

    private static Mesh BoomMesh => MeshCache.Get("excavator-boom", BuildBoom);

    private static Mesh StickMesh => MeshCache.Get("excavator-stick", BuildStick);

    private static Mesh BucketMesh => MeshCache.Get("excavator-bucket", BuildBucket);

    /// <summary>A mound heaped in the bucket's mouth, facing out of it; stones on top.</summary>
    private static Mesh LoadMesh => MeshCache.Get("excavator-bucket-load", b =>
    {
        b.Place(new Vector3(0, -0.445f, -0.436f), new Vector3(-63.4f, 0, 0))
            .Heap(Vector3.Zero, 0.5f, 0.55f, 0.55f, Palette.Sand, seed: 21, segments: 10)
            .Rock(new Vector3(0.15f, 0.4f, 0.1f), new Vector3(0.2f, 0.15f, 0.18f), Palette.Stone, seed: 22)
            .Rock(new Vector3(-0.18f, 0.34f, -0.12f), new Vector3(0.18f, 0.14f, 0.2f), Palette.DarkStone, seed: 23);
        return b.Unplace();
    });

    /// <summary>The upper body in its own space: y = 0 is the underside of the deck, on the slew ring; the cab on the +X (left) side.</summary>
    private static MeshBuilder BuildBody(MeshBuilder b)
    {
        ReadOnlySpan<Vector2> counterweight =
        [
            new(0.05f, -1.25f), new(1.3f, -1.25f), new(1.3f, -1.8f), new(1.1f, -2.0f), new(0.25f, -2.0f), new(0.05f, -1.85f),
        ];
        b.Box(new Vector3(0, 0.18f, 0.025f), new Vector3(2.8f, 0.36f, 2.55f), Palette.Yellow)
            .Extrude(Axis.X, counterweight, -1.4f, 1.4f, Palette.Yellow)
            .Box(new Vector3(0, 0.78f, -0.8f), new Vector3(2.8f, 0.84f, 0.9f), Palette.Yellow)
            .Box(new Vector3(-1.0f, 0.68f, 0.33f), new Vector3(0.8f, 0.64f, 1.36f), Palette.Yellow)
            .Box(new Vector3(-0.3f, 0.6f, 1.1f), new Vector3(0.6f, 0.5f, 0.55f), Palette.DeepYellow)
            .Box(new Vector3(0, 1.205f, -0.8f), new Vector3(1.2f, 0.02f, 0.5f), Palette.Dark)
            .Box(new Vector3(-1.405f, 0.8f, -0.8f), new Vector3(0.02f, 0.4f, 0.6f), Palette.Dark)
            .Box(new Vector3(1.405f, 0.8f, -0.8f), new Vector3(0.02f, 0.4f, 0.6f), Palette.Dark)
            .Box(new Vector3(0, 0.7f, -2.005f), new Vector3(1.6f, 0.12f, 0.02f), Palette.Dark)
            .Rod(new Vector3(-0.9f, 1.2f, -0.8f), new Vector3(-0.9f, 1.65f, -0.8f), 0.06f, 8, Palette.Steel);

        // Cab: lower panel, glass, corner pillars, roof.
        b.Box(new Vector3(0.925f, 0.58f, 0.475f), new Vector3(0.95f, 0.44f, 1.65f), Palette.Yellow)
            .Box(new Vector3(0.925f, 1.425f, 0.475f), new Vector3(0.85f, 1.25f, 1.55f), Palette.Glass)
            .Box(new Vector3(0.925f, 2.125f, 0.475f), new Vector3(0.95f, 0.15f, 1.65f), Palette.Yellow);
        foreach (var x in (ReadOnlySpan<float>)[0.48f, 1.37f])
        {
            foreach (var z in (ReadOnlySpan<float>)[-0.32f, 1.27f])
            {
                b.Box(new Vector3(x, 1.425f, z), new Vector3(0.08f, 1.25f, 0.08f), Palette.Yellow);
            }
        }

        return b;
    }

    /// <summary>The boom: hinge at the origin, a bend at the knee, the stick's hinge at the tip, its rams alongside.</summary>
    private static MeshBuilder BuildBoom(MeshBuilder b)
    {
        b.Beam(new Vector3(0, -0.15f, -0.25f), BoomKnee, 0.42f, 0.55f, Palette.Yellow)
            .Beam(BoomKnee, BoomTip + new Vector3(0, 0.05f, 0.2f), 0.42f, 0.45f, Palette.Yellow)
            .Cylinder(BoomKnee, Axis.X, 0.3f, 0.42f, 12, Palette.Yellow)
            .Cylinder(Vector3.Zero, Axis.X, 0.2f, 0.5f, 10, Palette.Steel)
            .Cylinder(BoomTip, Axis.X, 0.18f, 0.5f, 10, Palette.Dark);
        foreach (var x in (ReadOnlySpan<float>)[-0.3f, 0.3f])
        {
            Ram(b, new Vector3(x, -0.45f, 0.05f), new Vector3(x, 1.17f, 1.26f), 0.09f);
        }

        Ram(b, new Vector3(0, 2.85f, 1.75f), BoomTip + StickHeel, 0.09f);
        return b;
    }

    /// <summary>The stick: its heel above the boom tip, the bucket's hinge at the foot, the bucket ram on its outer face.</summary>
    private static MeshBuilder BuildStick(MeshBuilder b)
    {
        b.Beam(StickHeel, StickTip, 0.36f, 0.4f, Palette.Yellow)
            .Cylinder(Vector3.Zero, Axis.X, 0.17f, 0.5f, 10, Palette.Steel)
            .Cylinder(StickTip, Axis.X, 0.14f, 0.5f, 10, Palette.Dark);
        Ram(b, new Vector3(0, 0.71f, 0.04f), new Vector3(0, -1.79f, 0.56f), 0.08f);
        return b;
    }

    /// <summary>The bucket: two side plates on the profile, the shell round it, teeth on the lip. Its mouth faces the cab at zero.</summary>
    private static MeshBuilder BuildBucket(MeshBuilder b)
    {
        var p = BucketProfile;
        b.Extrude(Axis.X, p, 0.42f, 0.46f, Palette.Charcoal)
            .Extrude(Axis.X, p, -0.46f, -0.42f, Palette.Charcoal)
            .Cylinder(Vector3.Zero, Axis.X, 0.1f, 0.6f, 8, Palette.Steel);
        for (var i = 0; i < p.Length - 1; i++)
        {
            b.Beam(new Vector3(0, p[i].X, p[i].Y), new Vector3(0, p[i + 1].X, p[i + 1].Y), 0.88f, 0.05f, Palette.Charcoal);
        }

        var lip = new Vector3(0, p[^1].X, p[^1].Y);
        var along = Vector3.Normalize(lip - new Vector3(0, p[^2].X, p[^2].Y));
        for (var i = -2; i <= 2; i++)
        {
            var x = new Vector3(i * 0.18f, 0, 0);
            b.Beam(lip + x, lip + x + (along * 0.2f), 0.08f, 0.06f, Palette.LightSteel);
        }

        foreach (var x in (ReadOnlySpan<float>)[-0.2f, 0.2f])
        {
            b.Box(new Vector3(x, 0.15f, 0.02f), new Vector3(0.06f, 0.25f, 0.5f), Palette.Charcoal);
        }

        return b;
    }

    /// <summary>A hydraulic ram: the barrel from the first point, the polished rod out to the second.</summary>
    private static void Ram(MeshBuilder b, Vector3 from, Vector3 to, float radius)
    {
        var split = Vector3.Lerp(from, to, 0.58f);
        b.Rod(from, split, radius, 8, Palette.Charcoal)
            .Rod(Vector3.Lerp(from, to, 0.5f), to, radius * 0.55f, 8, Palette.Ram);
    }
}
