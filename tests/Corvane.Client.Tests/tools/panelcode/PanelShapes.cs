using System.Text;
using System.Text.Json;

namespace Corvane.Client.Tests.Tools;

/// <summary>
/// Panel templates for the generator's tests, written as the paths of their objects with the components of each
/// last object; the objects in between are plain rectangles. A hostile panel holds names that break careless code:
/// quotes, backslashes, keywords, duplicates and names that start with a digit.
/// </summary>
static class PanelShapes
{
    public static readonly (string Path, string[] Components)[] Hostile =
    [
        ("end/_Close", ["Button"]), ("end/_it's", ["Text"]), (@"end/_back\slash", ["Image"]), ("end/_Close ", ["Button"]),
        ("1st/_a\"q", ["Button"]), ("1st/_local", ["Toggle"]), ("1st/_9", ["Image"]), ("1st/_x y", ["Image"]),
        ("Hostile/_deep", ["Button"]), ("Hostile/it's/_quote'", ["Toggle"]),
        ("_Close", ["Image", "Button"]), ("_btn Ok", ["Button"]), ("_btn_Ok", ["Button"]), ("_btn(Ok)", ["Toggle"]),
        ("_List", ["VerticalLayoutGroup"]), ("_a", ["Image"]), ("A/_a", ["Image"]), ("_a1", ["Image"]),
        ("line\nbreak/_title", ["Text"]), ("_transform", ["Text"]),
        ("transform/_1", ["Image"]), ("transform/_2", ["Image"]), ("transform/_3", ["Text"]), ("transform/_4", ["Button"]),
    ];

    /// <summary>The JSON of a template named <paramref name="name"/> holding the objects at the paths given.</summary>
    public static byte[] Template(string name, params (string Path, string[] Components)[] objects)
    {
        var root = new Node(name);
        foreach (var (path, components) in objects)
        {
            var at = root;
            foreach (var segment in path.Split('/'))
            {
                var next = at.Children.FirstOrDefault(child => child.Name == segment);
                if (next is null) at.Children.Add(next = new Node(segment));
                at = next;
            }
            at.Components.AddRange(components);
        }
        var json = new MemoryStream();
        using (var writer = new Utf8JsonWriter(json)) root.Write(writer);
        return json.ToArray();
    }

    public static string Text(string name, params (string Path, string[] Components)[] objects) => Encoding.UTF8.GetString(Template(name, objects));

    sealed class Node(string name)
    {
        public string Name => name;
        public List<Node> Children { get; } = new();
        public List<string> Components { get; } = new();

        public void Write(Utf8JsonWriter writer)
        {
            writer.WriteStartObject();
            writer.WriteString("name", name);
            writer.WriteStartObject("transform");
            writer.WriteString("type", "RectTransform");
            writer.WriteEndObject();
            writer.WriteStartArray("components");
            foreach (var component in Components)
            {
                writer.WriteStartObject();
                writer.WriteString("type", component);
                writer.WriteEndObject();
            }
            writer.WriteEndArray();
            writer.WriteStartArray("children");
            foreach (var child in Children) child.Write(writer);
            writer.WriteEndArray();
            writer.WriteEndObject();
        }
    }
}
