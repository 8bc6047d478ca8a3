namespace Groundwork.Tests.Architecture;

/// <summary>
/// The namespaces under <paramref name="Root"/> in <paramref name="Assembly"/>, in layers, lowest
/// first: a namespace (with the namespaces inside it) may use those in the layers below its own
/// and none in its own layer or above. <paramref name="Outside"/> names the few types (full names)
/// that stand outside the order for now, each with its reason beside it.
/// </summary>
internal sealed record LayerOrder(System.Reflection.Assembly Assembly, string Root, string[][] Layers, string[] Outside)
{
    public IEnumerable<string> Namespaces => Layers.SelectMany(static layer => layer).Select(n => $"{Root}.{n}");

    /// <summary>The namespaces that <paramref name="layer"/>'s namespaces must not use: their own layer's others and every layer above.</summary>
    public IEnumerable<string> Forbidden(int layer, string own) =>
        Layers.Skip(layer).SelectMany(static l => l).Where(n => n != own).Select(n => $"{Root}.{n}");

    /// <summary>The namespace one below the root that <paramref name="ns"/> lies in, or null outside the root.</summary>
    public string? TopOf(string ns)
    {
        if (!ns.StartsWith(Root + ".", StringComparison.Ordinal))
        {
            return null;
        }

        var rest = ns[(Root.Length + 1)..];
        var dot = rest.IndexOf('.', StringComparison.Ordinal);
        return $"{Root}.{(dot < 0 ? rest : rest[..dot])}";
    }

    /// <summary>The same namespaces with the layers turned upside down, for proving the rule fails.</summary>
    public LayerOrder Reversed() => this with { Layers = [.. Layers.Reverse()] };
}
