/*
 * Looks up objects of one JSON scene dump by name and reads their fields as typed values, failing
 * the test with an exception when a name or field is missing.
 */
using System.Numerics;
using System.Text.Json;

namespace Groundwork.Tests.Support;

/// <summary>One scene dump of the trace, read by object name (each name must be unique in it).</summary>
internal sealed class Dump(JsonElement dump)
{
    /// <summary>
    /// These elements still point into their JsonDocument, so it must stay undisposed while the
    /// dump is read.
    /// </summary>
    private readonly List<JsonElement> objects = [.. dump.GetProperty("objects").EnumerateArray()];

    public bool Has(string name) => objects.Exists(o => o.GetProperty("name").GetString() == name);

    public bool Active(string name) => Named(name).GetProperty("active").GetBoolean();

    public string Tag(string name) => Named(name).GetProperty("tag").GetString()!;

    public string Text(string name) => Named(name).GetProperty("text").GetString()!;

    public float Value(string name) => Named(name).GetProperty("value").GetSingle();

    public Vector3 Position(string name)
    {
        var p = Named(name).GetProperty("position");
        return new Vector3(p[0].GetSingle(), p[1].GetSingle(), p[2].GetSingle());
    }

    /// <summary>
    /// Single throws for an absent name as well as a repeated one; Has is the query that tolerates
    /// absence.
    /// </summary>
    private JsonElement Named(string name) => objects.Single(o => o.GetProperty("name").GetString() == name);
}
