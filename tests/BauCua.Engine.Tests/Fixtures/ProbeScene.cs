/*
 * Supplies a scene that loads as it stands, for tests to use whole or to alter. NewAssets creates
 * the files that the scene refers to, and Json parses a new tree on each call, so a change made by
 * one test cannot reach another. The caller writes the tree with TempAssets.WriteScene and
 * disposes the assets.
 */
using System.Text.Json.Nodes;

namespace BauCua.Engine.Tests.Fixtures;

/// <summary>A small valid scene that binds every field of <see cref="Probe"/>; tests break one part of it at a time.</summary>
public static class ProbeScene
{
    /// <summary>
    /// The JSON below spells this name out itself, so the two must be changed together.
    /// </summary>
    public const string Name = "Probe";

    /// <summary>
    /// These are the paths named under "sprites" and "sounds" in the JSON; a path added there needs
    /// an entry here for its file to exist.
    /// </summary>
    public static readonly string[] Files = ["images/a.png", "images/b.png", "images/c.png", "sounds/music.wav"];

    public static TempAssets NewAssets()
    {
        var assets = new TempAssets();
        foreach (var file in Files)
            assets.AddFile(file);
        return assets;
    }

    /// <summary>
    /// Fields such as pic, btn, faces and lid have no entry in "refs" because an object, list,
    /// sound or animator of the same name exists. The sizes keep to the attributes on Probe: "pair"
    /// has exactly two pictures and "faces" has two sprites. The grouped buttons cover a call
    /// without an argument, a call on another component, and a Click whose "arg" is left out.
    /// </summary>
    public static JsonObject Json() => JsonNode.Parse("""
        {
          "scene": "Probe",
          "size": [1280, 720],
          "background": "#0b3d2e",
          "sprites": { "a": "images/a.png", "b": "images/b.png", "c": "images/c.png" },
          "lists": { "faces": ["a", "b"], "big": ["a", "b", "c"] },
          "sounds": { "music": { "file": "sounds/music.wav", "loop": true, "volume": 0.6 } },
          "animators": {
            "lid": {
              "target": "pic",
              "params": {
                "isShake": { "motion": "shake", "amplitude": 14, "period": 0.11 },
                "isOpen": { "motion": "lift", "offset": [260, -40], "seconds": 0.35 }
              }
            }
          },
          "objects": [
            { "name": "pic", "kind": "picture", "rect": [0, 0, 100, 100], "sprite": "a", "tint": "#ff000080" },
            { "name": "btn", "kind": "button", "rect": [100, 0, 50, 50], "sprite": "b", "text": "Go",
              "font": "ui-bold", "fontSize": 30, "color": "#ffe08a", "key": "space",
              "onClick": { "call": "Click", "arg": "xoc" } },
            { "name": "p1", "kind": "picture", "rect": [0, 100, 10, 10] },
            { "name": "p2", "kind": "picture", "rect": [10, 100, 10, 10] },
            { "name": "label", "kind": "label", "rect": [0, 200, 300, 40], "text": "hello", "align": "right" },
            { "name": "burst", "kind": "particles", "rect": [0, 300, 100, 100], "sprite": "c", "count": 8, "seconds": 1.5, "visible": false },
            { "name": "group", "kind": "group", "children": [
              { "name": "inner", "kind": "button", "rect": [500, 500, 40, 40], "onClick": { "call": "Reset" } },
              { "name": "poke", "kind": "button", "rect": [600, 500, 40, 40], "onClick": { "target": "Helper", "call": "Poke" } },
              { "name": "absent", "kind": "button", "rect": [700, 500, 40, 40], "onClick": { "call": "Click" } }
            ] }
          ],
          "components": [
            { "type": "Probe", "refs": { "pair": ["p1", "p2"], "anything": "label",
              "flag": true, "number": 7, "ratio": 0.5, "word": "hi" } },
            { "type": "Helper" }
          ]
        }
        """)!.AsObject();
}
