/*
 * Damages a JSON text by parsing it to a tree, changing one to five nodes and writing it out
 * again. Json picks each node from Descendants, lets Change make the replacement by the kind of
 * the value, and puts that in the node's place. All draws come from the same random sequence as
 * the rest of Mutator, so their order is part of what a seed means.
 */
using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Vistoran.Testing;

// Most changes keep a value's kind, since a text that cannot be read at all gets no further than the parser.
public sealed partial class Mutator
{
    private const int LongList = 120;

    public string Json(string sound)
    {
        if (OneIn(25))
        {
            return Characters(sound);
        }

        JsonNode root = JsonNode.Parse(sound)!;
        // The nodes are gathered anew for each change, since the last one may have removed some or
        // added others. The root is not among them, so each node has a parent; an emptied root
        // ends the loop early.
        for (int left = 1 + Below(5); left > 0 && Descendants(root).ToList() is { Count: > 0 } nodes; left--)
        {
            JsonNode node = Pick(nodes);
            JsonNode? changed = Change(node, nodes);
            // The path can only be read while the node is still in the tree, so the note comes
            // before the replacement.
            Note($"{node.GetPath()} = {changed?.ToJsonString() ?? "null"}");
            if (node.Parent is JsonArray list)
            {
                list[node.GetElementIndex()] = changed;
            }
            else if (changed is not null || OneIn(2))
            {
                // A null in an object is written half of the time, and otherwise the field is
                // removed, so both an empty and a missing field occur. In a list a null takes the
                // entry's place.
                node.Parent![node.GetPropertyName()] = changed;
            }
            else
            {
                node.Parent!.AsObject().Remove(node.GetPropertyName());
            }
        }

        return root.ToJsonString();
    }

    // Only the first few entries of a list, or one that was made long would draw all further changes.
    private static IEnumerable<JsonNode> Descendants(JsonNode node)
    {
        IEnumerable<JsonNode?> children = node is JsonObject record
            ? record.Select(field => field.Value)
            : (node as JsonArray)?.Take(20) ?? [];
        // JSON nulls are null references here, and OfType drops them, so they are never picked for
        // a change.
        return children.OfType<JsonNode>().SelectMany(child => Descendants(child).Prepend(child));
    }

    /// <summary>
    /// The arms are tried in order, and each OneIn draws anew. What comes back must have no parent,
    /// or putting it into the tree would throw; hence the DeepClone of a namesake.
    /// </summary>
    private JsonNode? Change(JsonNode node, List<JsonNode> all) => node.GetValueKind() switch
    {
        _ when OneIn(10) => null,
        _ when OneIn(50) => JsonNode.Parse(Pick("[]", "{}", "0", "true", "\"text\"")),
        JsonValueKind.Array => ChangeList(node.AsArray()),
        JsonValueKind.Object => OneIn(2) ? null : new JsonObject(),
        JsonValueKind.Number => JsonNode.Parse(NumberLike(node.ToJsonString())),
        JsonValueKind.String when OneIn(4) => Pick(all.FindAll(other => IsNamesake(other, node))).DeepClone(),
        JsonValueKind.String => node.ToString() is ['(', ..] point && !OneIn(8) ? WithOtherNumbers(point) : Text(),
        var flag => flag == JsonValueKind.False,
    };

    /// <summary>
    /// The node itself is in the list that is searched and matches itself, so there is at least one
    /// namesake to pick.
    /// </summary>
    private static bool IsNamesake(JsonNode one, JsonNode other) =>
        one.Parent is JsonObject && other.Parent is JsonObject
            ? one.GetPropertyName() == other.GetPropertyName()
            : one.Parent == other.Parent;

    /// <summary>
    /// A number written without a point is drawn again until it reads as an int: for 50, "1e7" and
    /// "0.5" are passed over and "40" is taken, while 4.0 may become any of them.
    /// </summary>
    private string NumberLike(string sound)
    {
        string number = Number();
        return sound.Contains('.') || int.TryParse(number, CultureInfo.InvariantCulture, out _) ? number : NumberLike(sound);
    }

    private JsonArray ChangeList(JsonArray sound)
    {
        JsonNode? entry = sound.Count > 0 ? sound[Below(sound.Count)] : null;
        // With no entry, or one of more than 5000 characters, draws 3 and 4 only drop the first
        // entry, which keeps the 120 copies from growing huge.
        IEnumerable<JsonNode?> entries = Below(5) switch
        {
            0 => [],
            1 => sound.Reverse(),
            2 => sound.Append(null),
            _ when entry is null || entry.ToJsonString().Length > 5000 => sound.Skip(1),
            3 => sound.Where(other => other != entry),
            _ => sound.Concat(Enumerable.Range(0, LongList).Select(_ => Scattered(entry))),
        };
        // The entries still belong to the old list, and a node can have only one parent, so each
        // is cloned.
        return [.. entries.Select(item => item?.DeepClone())];
    }

    // Copies that were alike would be dropped as duplicates.
    private JsonNode? Scattered(JsonNode? node, string name = "") => node?.GetValueKind() switch
    {
        JsonValueKind.Object =>
            new JsonObject(node.AsObject().Select(field => KeyValuePair.Create(field.Key, Scattered(field.Value, field.Key)))),
        JsonValueKind.String when name.EndsWith("Id", StringComparison.Ordinal) => $"{_random.Next()}",
        JsonValueKind.String when node.ToString().AsSpan().Count(',') == 2 => $"({Below(21) - 10}, 0, {Below(21) - 10})",
        _ => node?.DeepClone(),
    };
}
