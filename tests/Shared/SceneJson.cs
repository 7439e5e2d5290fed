using System.Text.Json.Nodes;

namespace BauCua.Testing;

/// <summary>A scene file as JSON, for tests that read it or break it on purpose: its objects at any depth.</summary>
internal static class SceneJson
{
    public static JsonObject Read(string path) => JsonNode.Parse(File.ReadAllText(path))!.AsObject();

    /// <summary>Every object of the scene, each before its children.</summary>
    public static IEnumerable<JsonObject> EveryObject(JsonObject scene) => Walk(scene["objects"]!.AsArray());

    public static JsonObject ObjectNamed(JsonObject scene, string name) =>
        EveryObject(scene).FirstOrDefault(o => (string?)o["name"] == name) ?? throw new ArgumentException($"no object {name}", nameof(name));

    public static void RemoveObject(JsonObject scene, string name)
    {
        var target = ObjectNamed(scene, name);
        ((JsonArray)target.Parent!).Remove(target);
    }

    private static IEnumerable<JsonObject> Walk(JsonArray objects)
    {
        foreach (var item in objects)
        {
            var o = item!.AsObject();
            yield return o;
            if (o["children"] is JsonArray children)
            {
                foreach (var child in Walk(children))
                    yield return child;
            }
        }
    }
}
