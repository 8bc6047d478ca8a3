/*
 * Turns the world's object tree into one flat JSON array in the trace. A recursive walk writes a
 * parent ahead of its children, and a child is an entry of its own rather than nested, so its
 * place in the tree is read from its path. Begin and End bracket the event, and the walk shares
 * the writer that Begin returned.
 */
using Groundwork.Platform.Objects;
using Groundwork.Platform.Tracing;
using Groundwork.Platform.Ui;

namespace Groundwork.Platform.Automation;

/// <summary>Writes every object of the world, survivors included, to the trace as one "dump" event.</summary>
public static class SceneDump
{
    public static void Write(World world, Trace trace)
    {
        if (!trace.Enabled)
        {
            return;
        }

        var w = trace.Begin("dump");
        w.WriteStartArray("objects");
        foreach (var root in world.Roots)
        {
            WriteTree(w, root);
        }

        w.WriteEndArray();
        trace.End();
    }

    private static void WriteTree(System.Text.Json.Utf8JsonWriter w, SceneObject o)
    {
        w.WriteStartObject();
        w.WriteString("name", o.Name);
        w.WriteString("path", o.Path);
        w.WriteString("tag", o.Tag);
        w.WriteBoolean("active", o.ActiveInHierarchy);
        var p = o.Transform.Position;
        w.WriteStartArray("position");
        // Four decimals are kept, so 1.23456 is written as 1.2346.
        w.WriteNumberValue(Math.Round(p.X, 4));
        w.WriteNumberValue(Math.Round(p.Y, 4));
        w.WriteNumberValue(Math.Round(p.Z, 4));
        w.WriteEndArray();
        foreach (var c in o.Components)
        {
            switch (c)
            {
                case Text t:
                    w.WriteString("text", t.Value);
                    break;
                // With an empty label the button matches no case and writes no text.
                case Button b when b.Label.Length > 0:
                    w.WriteString("text", b.Label);
                    break;
                case Slider s:
                    w.WriteNumber("value", s.Value);
                    break;
                case Scrollbar b:
                    w.WriteNumber("value", b.Value);
                    break;
                case Image i:
                    w.WriteNumber("fill", i.Fill);
                    break;
                default:
                    break;
            }
        }

        // Closed before the children are visited, which is what keeps the array flat.
        w.WriteEndObject();
        for (var i = 0; i < o.ChildCount; i++)
        {
            WriteTree(w, o.GetChild(i));
        }
    }
}
