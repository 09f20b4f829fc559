using System.Text;
using System.Text.Json;
using Purrtopia.Engine.UI;

namespace Purrtopia.Engine.Scene;

/// <summary>Writes the running scene tree as JSON, for tests and for looking at a headless run.</summary>
public static class SceneTreeDump
{
    /// <summary>
    /// Writes every live node of the active scene and of the kept nodes, in drawing order: its path, name, tag,
    /// effective active flag, whether a player can see it, world x and y, world scale, effective alpha, width, height,
    /// component type names and, for a label, its text.
    /// </summary>
    public static void Write(Runtime runtime, TextWriter writer)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        ArgumentNullException.ThrowIfNull(writer);
        using var buffer = new MemoryStream();
        using (var json = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true }))
        {
            json.WriteStartObject();
            json.WriteString("scene", runtime.Scenes.ActiveScene.Name);
            json.WriteNumber("frame", runtime.Time.FrameCount);
            json.WriteStartArray("nodes");
            var roots = new List<Node>();
            runtime.Scenes.GetDrawRoots(roots);
            foreach (var root in roots)
            {
                WriteTree(json, root, 1f);
            }

            json.WriteEndArray();
            json.WriteEndObject();
        }

        writer.Write(Encoding.UTF8.GetString(buffer.ToArray()));
        writer.WriteLine();
    }

    private static void WriteTree(Utf8JsonWriter json, Node node, float groupAlpha)
    {
        if (!node.IsAlive)
        {
            return;
        }

        // Canvas groups fade everything below them; an image or label also fades by its own colour.
        if (node.GetComponent<CanvasGroup>() is { } group)
        {
            groupAlpha *= group.Alpha;
        }

        var alpha = groupAlpha * OwnAlpha(node);
        var scale = node.LossyScale;
        var visible = node.ActiveInHierarchy && scale.X != 0f && scale.Y != 0f && alpha > 0f;
        var position = node.Position;
        json.WriteStartObject();
        json.WriteString("path", node.Path);
        json.WriteString("name", node.Name);
        json.WriteString("tag", node.Tag);
        json.WriteBoolean("active", node.ActiveInHierarchy);
        json.WriteBoolean("visible", visible);
        json.WriteNumber("x", Round(position.X));
        json.WriteNumber("y", Round(position.Y));
        json.WriteNumber("scaleX", Round(scale.X));
        json.WriteNumber("scaleY", Round(scale.Y));
        json.WriteNumber("alpha", Round(alpha));
        json.WriteNumber("width", Round(node.Size.X));
        json.WriteNumber("height", Round(node.Size.Y));
        json.WriteStartArray("components");
        foreach (var component in node.Components)
        {
            json.WriteStringValue(component.GetType().Name);
        }

        json.WriteEndArray();
        if (node.GetComponent<Label>() is { } label)
        {
            json.WriteString("text", label.Text);
        }

        json.WriteEndObject();
        for (var i = 0; i < node.ChildCount; i++)
        {
            WriteTree(json, node.GetChild(i), groupAlpha);
        }
    }

    private static float OwnAlpha(Node node) =>
        node.GetComponent<Image>() is { } image ? image.Color.A
        : node.GetComponent<Label>() is { } label ? label.Color.A
        : 1f;

    // Three decimals keep the dump stable against float noise between runs.
    private static double Round(float value) =>
        float.IsFinite(value) ? Math.Round(value, 3, MidpointRounding.AwayFromZero) : 0d;
}
