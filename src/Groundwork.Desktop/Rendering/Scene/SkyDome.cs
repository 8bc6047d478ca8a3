using System.Numerics;
using Groundwork.Desktop.Rendering.Gl;
using Groundwork.Platform.Rendering;
using Raylib_cs;
using Mesh = Raylib_cs.Mesh;

namespace Groundwork.Desktop.Rendering.Scene;

/// <summary>
/// The sky behind a 3D scene: a dome around the camera whose vertices take their colour from how
/// high they stand (the fog colour at and below the horizon, so the far ground melts into it, the
/// horizon colour just above, the top colour overhead) with a soft glow toward the sun. It is drawn
/// after the solid world at the very back of the depth range, so only the pixels the world left
/// empty are shaded, and each of those costs no more than reading out a blended colour.
/// </summary>
internal sealed class SkyDome : IDisposable
{
    private const int Segments = 48;

    // Elevations in degrees, close together near the horizon where the colour changes fastest.
    private static readonly float[] Rings = [-90, -10, -2, 0, 1.5f, 3, 5, 8, 12, 18, 26, 36, 50, 65, 80, 90];

    private const string VertexSource = """
        #version 330
        in vec3 vertexPosition;
        uniform mat4 mvp;
        uniform vec3 top;
        uniform vec3 horizon;
        uniform vec3 fog;
        uniform vec3 toSun;
        uniform vec3 sunColour;
        out vec3 colour;
        void main()
        {
            vec3 dir = normalize(vertexPosition);
            float height = clamp(dir.y, 0.0, 1.0);
            vec3 c = mix(fog, horizon, smoothstep(0.0, 0.1, height));
            c = mix(c, top, 1.0 - pow(1.0 - height, 2.5));
            float s = max(dot(dir, toSun), 0.0);
            colour = c + sunColour * (pow(s, 24.0) * 0.22 + pow(s, 4.0) * 0.06) * smoothstep(-0.05, 0.05, dir.y);
            vec4 p = mvp * vec4(vertexPosition, 1.0);
            gl_Position = p.xyww;
        }
        """;

    private const string FragmentSource = """
        #version 330
        in vec3 colour;
        out vec4 finalColor;
        void main()
        {
            finalColor = vec4(colour, 1.0);
        }
        """;

    private readonly Mesh dome;
    private readonly Raylib_cs.Material material;
    private readonly int topLocation;
    private readonly int horizonLocation;
    private readonly int fogLocation;
    private readonly int toSunLocation;
    private readonly int sunColourLocation;

    public SkyDome()
    {
        var shader = Raylib.LoadShaderFromMemory(VertexSource, FragmentSource);
        IsValid = Raylib.IsShaderValid(shader);
        material = ShaderMaterials.Create(shader);
        topLocation = Raylib.GetShaderLocation(shader, "top");
        horizonLocation = Raylib.GetShaderLocation(shader, "horizon");
        fogLocation = Raylib.GetShaderLocation(shader, "fog");
        toSunLocation = Raylib.GetShaderLocation(shader, "toSun");
        sunColourLocation = Raylib.GetShaderLocation(shader, "sunColour");
        dome = BuildDome();
    }

    public bool IsValid { get; }

    /// <summary>Sets the sky's colours; call once a frame before <see cref="Draw"/>.</summary>
    public void Light(SceneLighting lighting)
    {
        Set(topLocation, ShaderColours.Srgb(lighting.SkyTop));
        Set(horizonLocation, ShaderColours.Srgb(lighting.SkyHorizon));
        Set(fogLocation, ShaderColours.Srgb(lighting.FogColour));
        Set(toSunLocation, -SunView.Travel(lighting.SunDirection));
        Set(sunColourLocation, ShaderColours.Srgb(lighting.SunColour));
    }

    /// <summary>Draws the dome around the eye with the 3D view's matrices already in place.</summary>
    public void Draw(Vector3 eye) => Raylib.DrawMesh(dome, material, RaylibMatrix.ToRaylib(Matrix4x4.CreateTranslation(eye)));

    public void Dispose()
    {
        Raylib.UnloadMesh(dome);
        Raylib.UnloadShader(material.Shader);
        ShaderMaterials.Free(material);
    }

    private void Set(int location, Vector3 value) => Raylib.SetShaderValue(material.Shader, location, value, ShaderUniformDataType.Vec3);

    /// <summary>A unit sphere in rings of latitude, its triangles facing inwards.</summary>
    private static Mesh BuildDome()
    {
        var columns = Segments + 1;
        var mesh = new Mesh(Rings.Length * columns, (Rings.Length - 1) * Segments * 2);
        mesh.AllocVertices();
        mesh.AllocIndices();
        var vertices = mesh.VerticesAs<Vector3>();
        for (var r = 0; r < Rings.Length; r++)
        {
            var elevation = Rings[r] * MathF.PI / 180f;
            for (var s = 0; s < columns; s++)
            {
                var around = s * MathF.Tau / Segments;
                vertices[(r * columns) + s] = new Vector3(MathF.Cos(elevation) * MathF.Cos(around), MathF.Sin(elevation), MathF.Cos(elevation) * MathF.Sin(around));
            }
        }

        var indices = mesh.IndicesAs<ushort>();
        var n = 0;
        for (var r = 0; r < Rings.Length - 1; r++)
        {
            for (var s = 0; s < Segments; s++)
            {
                var below = (ushort)((r * columns) + s);
                var above = (ushort)(below + columns);
                indices[n++] = below;
                indices[n++] = (ushort)(below + 1);
                indices[n++] = above;
                indices[n++] = above;
                indices[n++] = (ushort)(below + 1);
                indices[n++] = (ushort)(above + 1);
            }
        }

        Raylib.UploadMesh(ref mesh, false);
        return mesh;
    }
}
