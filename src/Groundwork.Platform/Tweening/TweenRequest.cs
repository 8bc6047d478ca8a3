namespace Groundwork.Platform.Tweening;

/// <summary>
/// One request as a screen hands it over: a kind, a target and an ordered list of named
/// parameters ("x", "y", "time", "delay", "islocal", "easetype"). Numbers may be integers or floats.
/// </summary>
public sealed record TweenRequest(TweenKind Kind, Objects.SceneObject Target, IReadOnlyList<(string Name, object Value)> Parameters)
{
    public const float DefaultTime = 1f;

    public float? Number(string name)
    {
        foreach (var (n, v) in Parameters)
        {
            if (n == name)
            {
                return v switch
                {
                    int i => i,
                    float f => f,
                    double d => (float)d,
                    _ => null,
                };
            }
        }

        return null;
    }

    public string? Text(string name)
    {
        foreach (var (n, v) in Parameters)
        {
            if (n == name && v is string s)
            {
                return s;
            }
        }

        return null;
    }

    public bool Flag(string name)
    {
        foreach (var (n, v) in Parameters)
        {
            if (n == name && v is bool b)
            {
                return b;
            }
        }

        return false;
    }
}
