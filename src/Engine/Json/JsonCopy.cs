namespace Brambleward.Engine.Json;

/// <summary>Deep copy of objects and arrays, by a work list rather than recursion so no depth can overflow the stack.</summary>
internal static class JsonCopy
{
    public static JsonNode Deep(JsonNode root)
    {
        var pending = new Stack<(JsonNode From, JsonNode To)>();
        var copy = Shell(root, pending);
        while (pending.TryPop(out var pair))
        {
            if (pair.From is JsonObject fromObject)
            {
                var to = (JsonObject)pair.To;
                for (var i = 0; i < fromObject.Count; i++)
                {
                    var member = fromObject.MemberAt(i);
                    to.Put(member.Key, Shell(member.Value, pending));
                }
            }
            else
            {
                var fromArray = (JsonArray)pair.From;
                var to = (JsonArray)pair.To;
                for (var i = 0; i < fromArray.Count; i++)
                    to.Put(Shell(fromArray.ItemAt(i), pending));
            }
        }
        return copy;
    }

    // An empty container to be filled later, or the node itself for immutable values.
    static JsonNode Shell(JsonNode node, Stack<(JsonNode, JsonNode)> pending)
    {
        JsonNode shell = node switch
        {
            JsonObject o => new JsonObject(o.Count),
            JsonArray a => new JsonArray(a.Count),
            _ => node,
        };
        if (!ReferenceEquals(shell, node)) pending.Push((node, shell));
        return shell;
    }
}
