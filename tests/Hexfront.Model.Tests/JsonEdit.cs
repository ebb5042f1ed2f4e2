using System.Text.Json.Nodes;

namespace Hexfront.Model.Tests;

static class JsonEdit
{
    /// <summary>The value at a path such as <c>Tiles/0/TerrainType</c>.</summary>
    public static JsonNode At(this JsonNode root, string path) =>
        path.Split('/').Aggregate(root, (node, step) => int.TryParse(step, out var index) ? node[index]! : node[step]!);

    /// <summary>The document with the value at a path replaced, or removed for null.</summary>
    public static string With(this string json, string path, string? value)
    {
        var root = JsonNode.Parse(json)!;
        var node = root.At(path);
        if (value is not null)
        {
            node.ReplaceWith(JsonNode.Parse(value));
        }
        else if (node.Parent is JsonArray items)
        {
            items.Remove(node);
        }
        else
        {
            node.Parent!.AsObject().Remove(node.GetPropertyName());
        }

        return root.ToJsonString();
    }
}
