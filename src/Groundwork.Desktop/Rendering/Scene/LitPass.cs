/*
 * Shades solid and see-through meshes with a forward shader written here as two source strings.
 * The constructor compiles one variant, with or without lamps, and looks up its uniforms. Each
 * frame BeginFrame must come first, to send the shared light, fog and shadow values; Draw then
 * runs once per item, picking the material of the item's texture slot and sending what differs
 * from the draw before. SceneRenderer owns one pass of each variant and sets the camera matrices
 * before either draws.
 */
using System.Numerics;
using Groundwork.Desktop.Rendering.Gl;
using Groundwork.Platform.Rendering;
using Raylib_cs;
using GameMaterial = Groundwork.Platform.Rendering.Material;
using Mesh = Raylib_cs.Mesh;

namespace Groundwork.Desktop.Rendering.Scene;

/// <summary>
/// The lit shader and the raylib material it draws with, one per texture slot. Light is added up in
/// linear colour (see <see cref="ShaderColours"/>): the sun (Lambert with a touch of specular by the
/// material's shine, dimmed by the shadow map), a sky-and-ground ambient, the nearest lamps, then distance fog toward
/// the fog colour; emissive materials show their own colour unlit. Per draw only the colour, and
/// the texture placement or shine when they change, are sent.
/// </summary>
internal sealed class LitPass : IDisposable
{
    /// <summary>
    /// Squares the tint to bring it into linear colour, which the fragment shader's closing square
    /// root undoes. The shadow offset is multiplied by 1 where a surface faces the sun and by 2
    /// where it is side-on or turned away. shadowCoord maps -1..1 to 0..1 without dividing by w, so
    /// the sun's projection has to leave w at 1.
    /// </summary>
    private const string VertexSource = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        uniform mat4 mvp;
        uniform mat4 matModel;
        uniform mat4 matNormal;
        uniform vec4 colDiffuse;
        uniform vec4 uvPlacement;
        uniform mat4 sunViewProjection;
        uniform float shadowOffset;
        uniform vec3 toSun;
        out vec3 worldPosition;
        out vec3 worldNormal;
        out vec2 uv;
        out vec4 tint;
        out vec3 shadowCoord;
        void main()
        {
            vec4 world = matModel * vec4(vertexPosition, 1.0);
            worldPosition = world.xyz;
            worldNormal = normalize(mat3(matNormal) * vertexNormal);
            uv = vertexTexCoord * uvPlacement.xy + uvPlacement.zw;
            vec4 c = vertexColor * colDiffuse;
            tint = vec4(c.rgb * c.rgb, c.a);
            // Surfaces the sun grazes are looked up further out along their normal, so they do not shadow themselves.
            float offset = shadowOffset * (2.0 - clamp(dot(worldNormal, toSun), 0.0, 1.0));
            vec4 sun = sunViewProjection * vec4(world.xyz + worldNormal * offset, 1.0);
            shadowCoord = sun.xyz * 0.5 + 0.5;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    /// <summary>
    /// The three shadow weights on each axis add up to 2 (0.75, 1 and 0.25 for a fraction of 0.25),
    /// so nine texels total 4 and are scaled by 0.25. Shadows fade out over the outer sixteenth of
    /// the map, so its border does not show. A lamp's fall is squared: at half its range it gives a
    /// quarter of its light. A cone below -1.5 means no cone, matching the -2 that SceneLights
    /// packs. Emissive surfaces skip the lighting but still take fog. The array size of 12 must
    /// agree with SceneLights.MaxShaded.
    /// </summary>
    private const string FragmentSource = """
        #version 330
        in vec3 worldPosition;
        in vec3 worldNormal;
        in vec2 uv;
        in vec4 tint;
        in vec3 shadowCoord;
        uniform sampler2D texture0;
        uniform sampler2D texture1;
        uniform vec2 surface;
        uniform vec3 toSun;
        uniform vec3 sunColour;
        uniform vec3 skyAmbient;
        uniform vec3 groundAmbient;
        uniform vec3 fogColour;
        uniform vec2 fogRange;
        uniform vec3 eye;
        uniform vec3 shadowParams;
        out vec4 finalColor;
        #ifdef LAMPS
        uniform int lightCount;
        uniform vec4 lightPosition[12];
        uniform vec4 lightColour[12];
        uniform vec3 lightDirection[12];

        // The lamps near the eye: each fades out by its range and, with a cone, along its beam.
        vec3 lampLight(vec3 n)
        {
            vec3 sum = vec3(0.0);
            for (int i = 0; i < 12; i++)
            {
                if (i >= lightCount)
                {
                    break;
                }

                vec3 d = lightPosition[i].xyz - worldPosition;
                float dist = length(d);
                vec3 l = d / max(dist, 0.001);
                float fall = clamp(1.0 - dist / lightPosition[i].w, 0.0, 1.0);
                float cone = lightColour[i].w;
                float beam = cone < -1.5 ? 1.0 : smoothstep(cone, mix(cone, 1.0, 0.35), dot(-l, lightDirection[i]));
                sum += lightColour[i].rgb * (fall * fall * beam * (max(dot(n, l), 0.0) * 0.85 + 0.15));
            }
            return sum;
        }
        #endif

        // How much of the sun reaches this point: the shadow map compared over a 2 x 2 texel box
        // that slides smoothly with the point (nine texels, the outer ones weighted by how far the
        // box reaches into them), so shadow edges are soft ramps rather than texel steps.
        float sunVisible()
        {
            if (shadowParams.x < 0.5 || any(lessThan(shadowCoord, vec3(0.0))) || any(greaterThan(shadowCoord, vec3(1.0))))
            {
                return 1.0;
            }
            float depth = shadowCoord.z - shadowParams.z;
            vec2 t = shadowCoord.xy / shadowParams.y;
            vec2 base = floor(t);
            vec2 f = t - base;
            vec3 wx = vec3(1.0 - f.x, 1.0, f.x);
            vec3 wy = vec3(1.0 - f.y, 1.0, f.y);
            float lit = 0.0;
            for (int y = 0; y < 3; y++)
            {
                for (int x = 0; x < 3; x++)
                {
                    vec2 at = (base + vec2(x - 1, y - 1) + 0.5) * shadowParams.y;
                    lit += wx[x] * wy[y] * step(depth, texture(texture1, at).r);
                }
            }
            vec2 edge = min(shadowCoord.xy, 1.0 - shadowCoord.xy);
            return mix(1.0, lit * 0.25, clamp(min(edge.x, edge.y) * 16.0, 0.0, 1.0));
        }

        void main()
        {
            vec4 picture = texture(texture0, uv);
            vec3 albedo = tint.rgb * picture.rgb * picture.rgb;
            vec3 toEye = eye - worldPosition;
            float distance = length(toEye);
            vec3 colour = albedo;
            if (surface.y < 0.5)
            {
                vec3 n = normalize(worldNormal);
                float facing = dot(n, toSun);
                float sun = facing > 0.0 ? facing * sunVisible() : 0.0;
                vec3 ambient = mix(groundAmbient, skyAmbient, n.y * 0.5 + 0.5);
                float shine = surface.x;
                vec3 halfway = normalize(toSun + toEye / max(distance, 0.001));
                float glint = pow(max(dot(n, halfway), 0.0), mix(12.0, 120.0, shine)) * shine * 0.6;
                colour = albedo * (ambient + sunColour * sun) + sunColour * (glint * sun);
                #ifdef LAMPS
                colour += albedo * lampLight(n);
                #endif
            }
            float fog = clamp((distance - fogRange.x) * fogRange.y, 0.0, 1.0);
            colour = mix(colour, fogColour, fog);
            finalColor = vec4(sqrt(colour), tint.a * picture.a);
        }
        """;

    private readonly Shader shader;
    /// <summary>
    /// Indexed by texture slot, with no gaps; Draw extends it when a higher slot first turns up.
    /// </summary>
    private readonly List<Raylib_cs.Material> materials = [];
    private readonly int uvLocation;
    private readonly int surfaceLocation;
    private readonly int sunViewLocation;
    private readonly int shadowOffsetLocation;
    private readonly int toSunLocation;
    private readonly int sunColourLocation;
    private readonly int skyAmbientLocation;
    private readonly int groundAmbientLocation;
    private readonly int fogColourLocation;
    private readonly int fogRangeLocation;
    private readonly int eyeLocation;
    private readonly int shadowParamsLocation;
    private readonly int lightCountLocation;
    private readonly int lightPositionLocation;
    private readonly int lightColourLocation;
    private readonly int lightDirectionLocation;
    /// <summary>
    /// The placement and surface last sent to the shader, which keeps a uniform's value between
    /// draws. They let SetPlacement skip sending the same values again.
    /// </summary>
    private Vector4 lastPlacement;
    private Vector2 lastSurface;

    /// <param name="lamps">Whether this pass adds up lamps too; the plain one is kept for scenes without any, as the lamps' loop slows every pixel on a software renderer.</param>
    public LitPass(bool lamps)
    {
        // GLSL wants the version directive ahead of everything else, so the define goes in just
        // after it.
        var fragment = lamps ? FragmentSource.Replace("#version 330", "#version 330\n#define LAMPS", StringComparison.Ordinal) : FragmentSource;
        shader = Raylib.LoadShaderFromMemory(VertexSource, fragment);
        // SceneRenderer draws no 3D view when the plain pass is invalid, and uses the plain pass
        // when only the lamp one is.
        IsValid = Raylib.IsShaderValid(shader);
        uvLocation = Raylib.GetShaderLocation(shader, "uvPlacement");
        surfaceLocation = Raylib.GetShaderLocation(shader, "surface");
        sunViewLocation = Raylib.GetShaderLocation(shader, "sunViewProjection");
        shadowOffsetLocation = Raylib.GetShaderLocation(shader, "shadowOffset");
        toSunLocation = Raylib.GetShaderLocation(shader, "toSun");
        sunColourLocation = Raylib.GetShaderLocation(shader, "sunColour");
        skyAmbientLocation = Raylib.GetShaderLocation(shader, "skyAmbient");
        groundAmbientLocation = Raylib.GetShaderLocation(shader, "groundAmbient");
        fogColourLocation = Raylib.GetShaderLocation(shader, "fogColour");
        fogRangeLocation = Raylib.GetShaderLocation(shader, "fogRange");
        eyeLocation = Raylib.GetShaderLocation(shader, "eye");
        shadowParamsLocation = Raylib.GetShaderLocation(shader, "shadowParams");
        // The plain variant has no lamp uniforms, so these four lookups give -1 there, and values
        // sent to that location are ignored.
        lightCountLocation = Raylib.GetShaderLocation(shader, "lightCount");
        lightPositionLocation = Raylib.GetShaderLocation(shader, "lightPosition");
        lightColourLocation = Raylib.GetShaderLocation(shader, "lightColour");
        lightDirectionLocation = Raylib.GetShaderLocation(shader, "lightDirection");
    }

    public bool IsValid { get; }

    /// <summary>Sets what every draw of the frame shares: the light, the fog, the eye and the shadow map.</summary>
    public void BeginFrame(SceneLighting lighting, SceneLights lamps, Vector3 eye, in SunView sun, Texture2D shadowMap, bool shadows)
    {
        // Travel points the way the light goes; the shader wants the direction from a surface to
        // the sun, hence the minus.
        var toSun = -SunView.Travel(lighting.SunDirection);
        var sunColour = ShaderColours.Linear(lighting.SunColour) * lighting.SunStrength;
        var skyAmbient = ShaderColours.Linear(lighting.Ambient);

        // Light thrown back up from the ground: mostly sunlight off warm earth, the higher the sun the more.
        var groundAmbient = (skyAmbient * 0.25f) + (sunColour * new Vector3(1f, 0.8f, 0.55f) * (0.3f * Math.Max(toSun.Y, 0.2f)));
        var fogRange = FogRange.Of(lighting);

        Set(toSunLocation, toSun, ShaderUniformDataType.Vec3);
        Set(sunColourLocation, sunColour, ShaderUniformDataType.Vec3);
        Set(skyAmbientLocation, skyAmbient, ShaderUniformDataType.Vec3);
        // The sun's share of the ground light is 0.3 at a toSun.Y of 1 and stops falling at 0.06
        // (0.3 x 0.2), so a low sun still lifts surfaces that face down.
        Set(groundAmbientLocation, groundAmbient, ShaderUniformDataType.Vec3);
        Set(fogColourLocation, ShaderColours.Linear(lighting.FogColour), ShaderUniformDataType.Vec3);
        Set(fogRangeLocation, fogRange, ShaderUniformDataType.Vec2);
        Set(eyeLocation, eye, ShaderUniformDataType.Vec3);
        Set(lightCountLocation, lamps.Count, ShaderUniformDataType.Int);
        // With no lamps the shader's loop stops at its first turn, so whatever the arrays still
        // hold is not read.
        if (lamps.Count > 0)
        {
            SetArray(lightPositionLocation, lamps.Positions, ShaderUniformDataType.Vec4, lamps.Count);
            SetArray(lightColourLocation, lamps.Colours, ShaderUniformDataType.Vec4, lamps.Count);
            SetArray(lightDirectionLocation, lamps.Directions, ShaderUniformDataType.Vec3, lamps.Count);
        }

        // Depth in the shadow map runs 0 to 1 across the sun box's full reach; the bias is a few
        // centimetres, and each point is looked up a texel and a half out along its normal (up to
        // three where the sun grazes it), so lit faces do not shadow themselves.
        var bias = 0.06f / (2f * SunView.Reach);
        var texelMetres = sun.Width / shadowMap.Width;
        // Packed as an on switch, the size of one texel in 0..1 map coordinates, and the depth
        // bias. With the switch at 0 the shader treats every point as reached by the sun.
        Set(shadowParamsLocation, new Vector3(shadows ? 1f : 0f, 1f / shadowMap.Width, bias), ShaderUniformDataType.Vec3);
        // A sun width of 120 over a map 2000 texels wide makes 0.06 a texel and an offset of 0.09,
        // which the vertex shader doubles to 0.18 at grazing angles.
        Set(shadowOffsetLocation, texelMetres * 1.5f, ShaderUniformDataType.Float);
        // This has to be the view the shadow map was rendered with, not one newly fitted for this
        // frame: the map usually dates from the frame before, and a different matrix would shift
        // the shadows off their casters.
        Raylib.SetShaderValueMatrix(shader, sunViewLocation, RaylibMatrix.ToRaylib(sun.ViewProjection));

        // Points the materials made so far at this frame's map; those Draw creates later are given
        // it there.
        for (var i = 0; i < materials.Count; i++)
        {
            SetShadowMap(i, shadowMap);
        }

        // NaN equals nothing, itself included, so the first draw after this sends both values
        // whatever they are.
        lastPlacement = new Vector4(float.NaN);
        lastSurface = new Vector2(float.NaN);
    }

    /// <summary>
    /// The item's slot must already have been set from SceneTextures, as SceneRenderer does when it
    /// sorts the visible items.
    /// </summary>
    public unsafe void Draw(in Mesh mesh, in DrawItem item, SceneTextures textures, Texture2D shadowMap)
    {
        var slot = item.Texture;
        // Fills each slot up to the one asked for: with an empty list and slot 3, it makes
        // materials 0 to 3, each with the texture of its own slot.
        while (materials.Count <= slot)
        {
            var m = ShaderMaterials.Create(shader);
            m.Maps[(int)MaterialMapIndex.Albedo].Texture = textures[materials.Count];
            materials.Add(m);
            // Comes after the Add because it looks the material up in the list.
            SetShadowMap(materials.Count - 1, shadowMap);
        }

        var material = materials[slot];
        var look = item.Renderer.Material;
        // The material struct is a copy, but Maps is a pointer, so this writes to the map that all
        // draws of the slot share. The colour is therefore set again for each draw.
        material.Maps[(int)MaterialMapIndex.Albedo].Color = look.Colour.ToRaylib();
        SetPlacement(look);
        // DrawMesh draws at once with the uniforms as they stand, so the placement has to be sent
        // before it. It also supplies mvp, matModel, matNormal and colDiffuse, taking view and
        // projection from the matrices set in Rlgl.
        Raylib.DrawMesh(mesh, material, RaylibMatrix.ToRaylib(item.World));
    }

    /// <summary>
    /// Frees the materials before the shader they were created with. The textures they point at
    /// belong to SceneTextures and ShadowMap, which SceneRenderer disposes of separately.
    /// </summary>
    public void Dispose()
    {
        foreach (var m in materials)
        {
            ShaderMaterials.Free(m);
        }

        materials.Clear();
        Raylib.UnloadShader(shader);
    }

    private void SetPlacement(GameMaterial look)
    {
        // Scale goes in xy and offset in zw: a coordinate of 0.5 with scale 2 and offset 0.25
        // samples at 1.25.
        var placement = new Vector4(look.TextureScale, look.TextureOffset.X, look.TextureOffset.Y);
        if (placement != lastPlacement)
        {
            Set(uvLocation, placement, ShaderUniformDataType.Vec4);
            lastPlacement = placement;
        }

        // Shine drives both the tightness and the strength of the sun's glint, so 0 gives none;
        // the second part is tested against 0.5 to tell emissive from lit.
        var surface = new Vector2(look.Shine, look.Emissive ? 1f : 0f);
        if (surface != lastSurface)
        {
            Set(surfaceLocation, surface, ShaderUniformDataType.Vec2);
            lastSurface = surface;
        }
    }

    /// <summary>
    /// Metalness is raylib's map number 1, which it binds to the sampler named texture1; the
    /// fragment shader reads that one as the shadow map.
    /// </summary>
    private unsafe void SetShadowMap(int slot, Texture2D shadowMap) =>
        materials[slot].Maps[(int)MaterialMapIndex.Metalness].Texture = shadowMap;

    /// <summary>
    /// The value is passed as raw memory, so T must have the layout the type names, such as Vector3
    /// for Vec3.
    /// </summary>
    private void Set<T>(int location, T value, ShaderUniformDataType type)
        where T : unmanaged => Raylib.SetShaderValue(shader, location, value, type);

    /// <summary>
    /// Reads count elements from the start of the array, so count must not exceed its length.
    /// </summary>
    private void SetArray<T>(int location, T[] values, ShaderUniformDataType type, int count)
        where T : unmanaged => Raylib.SetShaderValueV(shader, location, values, type, count);
}
