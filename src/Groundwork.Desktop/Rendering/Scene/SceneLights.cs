using System.Numerics;
using Groundwork.Platform.Rendering;

namespace Groundwork.Desktop.Rendering.Scene;

/// <summary>
/// This frame's lamps: every live light the collector met, then the few nearest the eye that the lit
/// shader takes, packed as its uniforms want them (position and range; linear colour and the cone's
/// cosine; the direction it shines). Reuses its arrays.
/// </summary>
internal sealed class SceneLights
{
    /// <summary>How many lights the lit shader adds up at most.</summary>
    public const int MaxShaded = 12;

    private readonly List<(PointLight Light, Vector3 Position, Vector3 Direction)> all = [];

    public Vector4[] Positions { get; } = new Vector4[MaxShaded];

    public Vector4[] Colours { get; } = new Vector4[MaxShaded];

    public Vector3[] Directions { get; } = new Vector3[MaxShaded];

    public int Count { get; private set; }

    public void Clear()
    {
        all.Clear();
        Count = 0;
    }

    public void Add(PointLight light, in Matrix4x4 world) =>
        all.Add((light, world.Translation, Vector3.Normalize(Vector3.TransformNormal(Vector3.UnitZ, world))));

    /// <summary>Picks the lights nearest <paramref name="eye"/> whose reach can touch what is in view.</summary>
    public void Choose(Vector3 eye, float far)
    {
        Count = 0;
        Span<float> distances = stackalloc float[MaxShaded];
        for (var i = 0; i < all.Count; i++)
        {
            var (light, position, direction) = all[i];
            if (light.Range <= 0 || light.Intensity <= 0)
            {
                continue;
            }

            var distance = Vector3.Distance(eye, position);
            if (distance - light.Range > far)
            {
                continue;
            }

            // Kept nearest first; a further light than all those held is left out once the set is full.
            var at = Count;
            while (at > 0 && distances[at - 1] > distance)
            {
                at--;
            }

            if (at >= MaxShaded)
            {
                continue;
            }

            var last = Math.Min(Count, MaxShaded - 1);
            for (var k = last; k > at; k--)
            {
                distances[k] = distances[k - 1];
                Positions[k] = Positions[k - 1];
                Colours[k] = Colours[k - 1];
                Directions[k] = Directions[k - 1];
            }

            var cone = light.ConeDegrees > 0 && light.ConeDegrees < 180 ? MathF.Cos(light.ConeDegrees * MathF.PI / 180f) : -2f;
            distances[at] = distance;
            Positions[at] = new Vector4(position, light.Range);
            Colours[at] = new Vector4(ShaderColours.Linear(light.Colour) * light.Intensity, cone);
            Directions[at] = direction;
            Count = Math.Min(Count + 1, MaxShaded);
        }
    }
}
