using System.Text.Json.Nodes;

namespace Hexfront.Testing;

/// <summary>Damages a JSON document in the ways that a bad disk, a careless hand or a hostile peer would.</summary>
public static class DamagedDocuments
{
    static readonly string[] Strays =
    [
        "null", "true", "[]", "{}", "[null]", "[1,1]", "0", "-1", "99", "1.5", "32768", "2147483647", "-2147483648",
        "1e400", "\"\"", "\"99\"", "\"Blank\"", "\"None\"", "\"1, 2\"",
    ];

    static readonly string[] Debris = ["\"", "{", "]", ",", "-", "9", "\0", @"\ud800", "\ud800"];

    /// <summary>Copies with one fault each; the same ones for the same seed. Some may still be valid.</summary>
    public static IEnumerable<string> Of(string json, int count, int seed = 1)
    {
        var random = new Random(seed);
        for (var index = 0; index < count; index++)
        {
            yield return index % 4 == 0 ? BreakText(json, random) : BreakValue(json, random);
        }
    }

    static string BreakText(string json, Random random)
    {
        var at = random.Next(json.Length);
        return random.Next(4) switch
        {
            0 => json[..at],
            1 => json.Remove(at, 1),
            _ => json.Insert(at, Debris[random.Next(Debris.Length)]),
        };
    }

    static string BreakValue(string json, Random random)
    {
        var root = JsonNode.Parse(json)!;
        var nodes = Descendants(root).ToList();
        var victim = nodes[random.Next(nodes.Count)];
        switch (random.Next(4), victim.Parent)
        {
            case (0, JsonObject members):
                members.Remove(victim.GetPropertyName());
                break;
            case (0, JsonArray items):
                items.Remove(victim);
                break;
            case (1, _):
                // A value from elsewhere in the document looks right and names the wrong thing.
                var alike = nodes.FindAll(node => node.GetValueKind() == victim.GetValueKind());
                victim.ReplaceWith(alike[random.Next(alike.Count)].DeepClone());
                break;
            default:
                victim.ReplaceWith(JsonNode.Parse(Strays[random.Next(Strays.Length)]));
                break;
        }

        return root.ToJsonString();
    }

    static IEnumerable<JsonNode> Descendants(JsonNode node)
    {
        var children = node is JsonObject members ? members.Select(member => member.Value) : node as JsonArray;
        return (children ?? []).OfType<JsonNode>().SelectMany(child => Descendants(child).Prepend(child));
    }
}
