using Raylib_cs;

namespace Groundwork.Desktop.Rendering;

/// <summary>
/// Rounded rectangles, circles, outlines and soft shadows, drawn by a distance-field shader so their
/// edges are smooth with or without multisampling. Each shape is its own small draw call. Should the
/// shader not compile, Raylib's plain shapes stand in.
/// </summary>
internal sealed class RoundedBoxes : IDisposable
{
    private const string VertexSource = """
        #version 330
        in vec3 vertexPosition;
        in vec4 vertexColor;
        uniform mat4 mvp;
        out vec4 fragColor;
        void main()
        {
            fragColor = vertexColor;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    // box: centre and half size in framebuffer pixels (y up); shape: corner radius, outline width
    // (0 fills), edge softness (1 is a crisp, anti-aliased edge; more blurs it into a shadow).
    private const string FragmentSource = """
        #version 330
        in vec4 fragColor;
        uniform vec4 box;
        uniform vec3 shape;
        out vec4 finalColor;
        void main()
        {
            vec2 p = gl_FragCoord.xy - box.xy;
            float r = min(shape.x, min(box.z, box.w));
            vec2 q = abs(p) - box.zw + r;
            float d = length(max(q, 0.0)) + min(max(q.x, q.y), 0.0) - r;
            if (shape.y > 0.0)
            {
                d = abs(d + shape.y * 0.5) - shape.y * 0.5;
            }
            float soft = max(shape.z, 1.0);
            float a = 1.0 - smoothstep(-0.5 * soft, 0.5 * soft, d);
            finalColor = vec4(fragColor.rgb, fragColor.a * a);
        }
        """;

    private readonly Shader shader;
    private readonly bool valid;
    private readonly int boxLocation;
    private readonly int shapeLocation;
    private int renderHeight;

    public RoundedBoxes()
    {
        shader = Raylib.LoadShaderFromMemory(VertexSource, FragmentSource);
        valid = Raylib.IsShaderValid(shader);
        if (valid)
        {
            boxLocation = Raylib.GetShaderLocation(shader, "box");
            shapeLocation = Raylib.GetShaderLocation(shader, "shape");
        }
    }

    /// <summary>Sets the height of the picture being drawn; the shader measures from its bottom edge.</summary>
    public void BeginFrame(int height) => renderHeight = height;

    public void Fill(Rectangle r, float radius, Color colour) => Draw(r, radius, 0, 1, colour);

    public void Outline(Rectangle r, float radius, float thickness, Color colour) => Draw(r, radius, MathF.Max(thickness, 1f), 1, colour);

    /// <summary>A blurred shape, <paramref name="softness"/> pixels across its edge.</summary>
    public void Shadow(Rectangle r, float radius, float softness, Color colour) => Draw(r, radius, 0, MathF.Max(softness, 1f), colour);

    public void Circle(float x, float y, float radius, Color colour) =>
        Fill(new Rectangle(x - radius, y - radius, 2 * radius, 2 * radius), radius, colour);

    public void Dispose()
    {
        if (valid)
        {
            Raylib.UnloadShader(shader);
        }
    }

    private void Draw(Rectangle r, float radius, float outline, float softness, Color colour)
    {
        if (r.Width <= 0 || r.Height <= 0 || colour.A == 0)
        {
            return;
        }

        if (!valid)
        {
            DrawPlain(r, radius, outline, colour);
            return;
        }

        var halfW = r.Width * 0.5f;
        var halfH = r.Height * 0.5f;
        var box = new System.Numerics.Vector4(r.X + halfW, renderHeight - (r.Y + halfH), halfW, halfH);
        var shape = new System.Numerics.Vector3(MathF.Max(radius, 0f), outline, softness);
        Raylib.BeginShaderMode(shader);
        Raylib.SetShaderValue(shader, boxLocation, box, ShaderUniformDataType.Vec4);
        Raylib.SetShaderValue(shader, shapeLocation, shape, ShaderUniformDataType.Vec3);

        // The quad reaches past the shape by the soft edge, so the fade is not cut off.
        var margin = (softness * 0.5f) + 1f;
        Raylib.DrawRectangleRec(new Rectangle(r.X - margin, r.Y - margin, r.Width + (2 * margin), r.Height + (2 * margin)), colour);
        Raylib.EndShaderMode();
    }

    private static void DrawPlain(Rectangle r, float radius, float outline, Color colour)
    {
        var shorter = MathF.Min(r.Width, r.Height);
        var roundness = radius <= 0.5f ? 0f : MathF.Min(1f, 2f * radius / shorter);
        if (outline > 0)
        {
            Raylib.DrawRectangleRoundedLinesEx(r, roundness, 0, outline, colour);
        }
        else
        {
            Raylib.DrawRectangleRounded(r, roundness, 0, colour);
        }
    }
}
