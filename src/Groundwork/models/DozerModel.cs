using System.Numerics;
using Groundwork.Platform.Objects;
using Groundwork.Platform.Rendering;

namespace Groundwork.Models;

/// <summary>
/// The crawler dozer: 2.6 m across the tracks, a 3.1 m blade, 2.9 m tall at the cab roof. The
/// engine hood is at the front, the cab behind it; the blade arm swings on pins at the sides of
/// the track frames.
/// </summary>
public static class DozerModel
{
    private static readonly Vector3 ArmPivot = new(0, 0.55f, -0.2f);

    /// <summary>The moldboard's face from the cutting edge up, in the arm's (Y, Z): curved, hollow to the front.</summary>
    private static readonly Vector2[] Moldboard = [new(-0.51f, 2.66f), new(-0.2f, 2.5f), new(0.2f, 2.47f), new(0.62f, 2.58f)];

    public static DozerParts Build(World world, SceneObject? parent = null, string name = "player3", bool tagged = true)
    {
        var root = ModelParts.Empty(world, name, parent);
        ModelParts.Shown(world, "DozerBody", root, BodyMesh, ModelParts.Paint());
        var arm = ModelParts.Shown(world, "dozerliver", root, BladeMesh, ModelParts.Paint(), ArmPivot);
        if (tagged)
        {
            root.Tag = "Player";
        }

        return new DozerParts(
            root,
            arm,
            new JointRange(-20, 2, 0),
            new Vector3(0, Moldboard[0].X, Moldboard[0].Y),
            new ColliderBox(new Vector3(0, 1.47f, -0.1f), new Vector3(2.6f, 2.84f, 3.0f)),
            new ColliderBox(new Vector3(0, 0.05f, 2.55f), new Vector3(3.1f, 1.3f, 0.4f)));
    }

    private static Mesh BodyMesh => MeshCache.Get("dozer-body", BuildBody);

    private static Mesh BladeMesh => MeshCache.Get("dozer-blade", BuildBlade);

    private static MeshBuilder BuildBody(MeshBuilder b)
    {
        b.CrawlerTrack(new Vector3(1.05f, 0, 0), 3.0f, 0.75f, 0.5f, 1f, 8, 4)
            .CrawlerTrack(new Vector3(-1.05f, 0, 0), 3.0f, 0.75f, 0.5f, -1f, 8, 4)
            .Box(new Vector3(0, 0.5f, 0), new Vector3(1.6f, 0.5f, 2.6f), Palette.Dark)
            .Box(new Vector3(1.05f, 0.875f, -0.1f), new Vector3(0.6f, 0.05f, 2.6f), Palette.Yellow)
            .Box(new Vector3(-1.05f, 0.875f, -0.1f), new Vector3(0.6f, 0.05f, 2.6f), Palette.Yellow);

        // Engine hood in front with its grille and stacks; the rear body and the cab behind.
        b.Box(new Vector3(0, 1.3f, 0.8f), new Vector3(1.5f, 0.9f, 1.6f), Palette.Yellow)
            .Box(new Vector3(0, 1.25f, 1.61f), new Vector3(1.2f, 0.6f, 0.02f), Palette.Dark)
            .Box(new Vector3(0, 1.755f, 0.8f), new Vector3(1.1f, 0.01f, 0.9f), Palette.Dark)
            .Rod(new Vector3(-0.45f, 1.75f, 1.1f), new Vector3(-0.45f, 2.35f, 1.1f), 0.06f, 8, Palette.Steel)
            .Rod(new Vector3(0.45f, 1.75f, 0.9f), new Vector3(0.45f, 2.1f, 0.9f), 0.08f, 8, Palette.Charcoal)
            .Box(new Vector3(0, 1.2f, -0.75f), new Vector3(1.9f, 0.7f, 1.5f), Palette.Yellow)
            .Box(new Vector3(0, 0.9f, -1.6f), new Vector3(1.0f, 0.4f, 0.2f), Palette.Dark)
            .Box(new Vector3(0, 2.15f, -0.7f), new Vector3(1.4f, 1.2f, 1.2f), Palette.Glass)
            .Box(new Vector3(0, 2.82f, -0.7f), new Vector3(1.6f, 0.14f, 1.4f), Palette.Yellow);
        foreach (var x in (ReadOnlySpan<float>)[-0.72f, 0.72f])
        {
            foreach (var z in (ReadOnlySpan<float>)[-1.32f, -0.08f])
            {
                b.Box(new Vector3(x, 2.15f, z), new Vector3(0.08f, 1.2f, 0.08f), Palette.Yellow);
            }
        }

        return b;
    }

    /// <summary>Push arms from the pins (the origin) to the blade, the curved moldboard, its end plates and lift rams.</summary>
    private static MeshBuilder BuildBlade(MeshBuilder b)
    {
        foreach (var x in (ReadOnlySpan<float>)[-1.38f, 1.38f])
        {
            b.Beam(new Vector3(x, 0, 0), new Vector3(x, -0.05f, 2.35f), 0.14f, 0.22f, Palette.Yellow)
                .Cylinder(new Vector3(x, 0, 0), Axis.X, 0.12f, 0.2f, 8, Palette.Dark);
        }

        for (var i = 0; i < Moldboard.Length - 1; i++)
        {
            b.Beam(new Vector3(0, Moldboard[i].X, Moldboard[i].Y), new Vector3(0, Moldboard[i + 1].X, Moldboard[i + 1].Y), 3.1f, 0.08f, Palette.Yellow);
        }

        ReadOnlySpan<Vector2> endPlate = [Moldboard[0], Moldboard[3], new(0.62f, 2.35f), new(-0.51f, 2.4f)];
        b.Extrude(Axis.X, endPlate, 1.5f, 1.56f, Palette.DeepYellow)
            .Extrude(Axis.X, endPlate, -1.56f, -1.5f, Palette.DeepYellow)
            .Box(new Vector3(0, 0.05f, 2.34f), new Vector3(2.2f, 0.9f, 0.12f), Palette.DeepYellow)
            .Box(new Vector3(0, -0.45f, 2.68f), new Vector3(3.1f, 0.12f, 0.05f), Palette.Dark);
        foreach (var x in (ReadOnlySpan<float>)[-0.7f, 0.7f])
        {
            b.Rod(new Vector3(x, 0.5f, 2.28f), new Vector3(x, 0.85f, 1.72f), 0.09f, 8, Palette.Charcoal)
                .Rod(new Vector3(x, 0.8f, 1.8f), new Vector3(x, 1.2f, 1.15f), 0.05f, 8, Palette.Ram);
        }

        return b;
    }
}
