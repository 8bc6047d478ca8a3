using System.Numerics;
using Raylib_cs;

namespace Groundwork.Desktop.Rendering.Ui;

/// <summary>
/// Rounded rectangles, circles, outlines and soft shadows, drawn by a distance-field shader so their
/// edges are smooth with or without multisampling. Shapes drawn one after another go to the GPU as
/// one draw call, each quad naming its shape's measurements in a uniform array by its index;
/// <see cref="Finish"/> ends such a run before anything else is drawn. Should the shader not
/// compile, Raylib's plain shapes stand in.
/// </summary>
internal sealed class RoundedBoxes : IDisposable
{
    /// <summary>Shapes one draw call holds.</summary>
    private const int RunLength = 64;

    private const string VertexSource = """
        #version 330
        in vec3 vertexPosition;
        in vec4 vertexColor;
        uniform mat4 mvp;
        out vec4 fragColor;
        flat out int shapeIndex;
        void main()
        {
            fragColor = vertexColor;
            shapeIndex = int(vertexPosition.z + 0.5);
            gl_Position = mvp * vec4(vertexPosition.xy, 0.0, 1.0);
        }
        """;

    // box: centre and half size in framebuffer pixels (y up); shape: corner radius, outline width
    // (0 fills), edge softness (1 is a crisp, anti-aliased edge; more blurs it into a shadow).
    private const string FragmentSource = """
        #version 330
        in vec4 fragColor;
        flat in int shapeIndex;
        uniform vec4 box[64];
        uniform vec4 shape[64];
        out vec4 finalColor;
        void main()
        {
            vec4 b = box[shapeIndex];
            vec4 s = shape[shapeIndex];
            vec2 p = gl_FragCoord.xy - b.xy;
            float r = min(s.x, min(b.z, b.w));
            vec2 q = abs(p) - b.zw + r;
            float d = length(max(q, 0.0)) + min(max(q.x, q.y), 0.0) - r;
            if (s.y > 0.0)
            {
                d = abs(d + s.y * 0.5) - s.y * 0.5;
            }
            float soft = max(s.z, 1.0);
            float a = 1.0 - smoothstep(-0.5 * soft, 0.5 * soft, d);
            finalColor = vec4(fragColor.rgb, fragColor.a * a);
        }
        """;

    private readonly Shader shader;
    private readonly bool valid;
    private readonly int boxLocation;
    private readonly int shapeLocation;
    private readonly Vector4[] boxes = new Vector4[RunLength];
    private readonly Vector4[] shapes = new Vector4[RunLength];
    private int count;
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

    /// <summary>Draws the run of shapes so far, so what is drawn next (text, pictures) comes over it with its own shader.</summary>
    public void Finish()
    {
        if (count == 0)
        {
            return;
        }

        // The quads wait in raylib's batch; the measurements go up just before it is drawn.
        Raylib.SetShaderValueV(shader, boxLocation, boxes, ShaderUniformDataType.Vec4, count);
        Raylib.SetShaderValueV(shader, shapeLocation, shapes, ShaderUniformDataType.Vec4, count);
        Raylib.EndShaderMode();
        count = 0;
    }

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

        if (count == 0)
        {
            Raylib.BeginShaderMode(shader);
        }

        var halfW = r.Width * 0.5f;
        var halfH = r.Height * 0.5f;
        boxes[count] = new Vector4(r.X + halfW, renderHeight - (r.Y + halfH), halfW, halfH);
        shapes[count] = new Vector4(MathF.Max(radius, 0f), outline, softness, 0f);

        // The quad reaches past the shape by the soft edge, so the fade is not cut off.
        var margin = (softness * 0.5f) + 1f;
        var left = r.X - margin;
        var top = r.Y - margin;
        var right = r.X + r.Width + margin;
        var bottom = r.Y + r.Height + margin;
        float index = count;
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(colour.R, colour.G, colour.B, colour.A);
        Rlgl.Vertex3f(left, top, index);
        Rlgl.Vertex3f(left, bottom, index);
        Rlgl.Vertex3f(right, bottom, index);
        Rlgl.Vertex3f(right, top, index);
        Rlgl.End();
        if (++count == RunLength)
        {
            Finish();
        }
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
