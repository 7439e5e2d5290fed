/*
 * Turns four sections of a scene file into sprites, sprite lists, sounds and animators, and stores
 * them by id in the shared scene content. A wrong entry is reported to the problem list and
 * reading goes on, so one pass can report many mistakes. Order matters: lists look their images up
 * among the sprites already stored, and animators look their targets up among the stored nodes, so
 * sprites must be read before lists and objects before animators. An animator's parameters are
 * read one by one into shake or lift motions.
 */
using System.Text.Json;
using BauCua.Engine.Scenes;
using BauCua.Platform;

namespace BauCua.Engine.Loading;

/// <summary>Reads the <c>sprites</c>, <c>lists</c>, <c>sounds</c> and <c>animators</c> sections.</summary>
internal sealed class AssetSections(JsonFields fields, AssetFiles files, SceneContent content, IAudioSink audio, ILog log, MessageField message)
{
    private ProblemList Problems => fields.Problems;

    /// <summary>
    /// An entry is either a plain path, as in "dice": "img/dice.png", or an object with a file and
    /// an optional caption. Both forms end in the same check and the same store.
    /// </summary>
    public void ReadSprites(JsonElement section)
    {
        if (!fields.IsObject(section, "sprites"))
            return;
        foreach (var entry in fields.Entries(section, "sprites"))
        {
            var where = $"sprite \"{entry.Name}\"";
            string? file = null;
            string? caption = null;
            if (entry.Value.ValueKind == JsonValueKind.String)
                file = entry.Value.GetString()!;
            else if (entry.Value.ValueKind == JsonValueKind.Object)
            {
                // An image with the words a button showing it writes over it.
                fields.OnlyKnown(entry.Value, where, "file", MessageField.Name);
                // Null here means that the file was missing or no text, which is already reported;
                // the entry is then skipped below without a second problem.
                file = fields.String(entry.Value, "file", where, required: true);
                caption = message.Read(entry.Value, where);
            }
            else
                Problems.Add(where, $"must be an image file path, or a file with its caption, not {JsonFields.Describe(entry.Value)}");
            if (file is null)
                continue;
            // A missing file is reported, but the id stays known so its users are not reported again.
            files.Check(file, where, "image file", Problems);
            // The sprite keeps the caption as read from the file as well as the text looked up for
            // it now.
            content.Sprites[entry.Name] = new Sprite(entry.Name, file, caption) { Caption = message.TextOf(caption) };
        }
    }

    /// <summary>
    /// Needs the sprites read first: an id not stored yet would be reported as unknown.
    /// </summary>
    public void ReadLists(JsonElement section)
    {
        if (!fields.IsObject(section, "lists"))
            return;
        foreach (var entry in fields.Entries(section, "lists"))
        {
            var where = $"list \"{entry.Name}\"";
            if (entry.Value.ValueKind != JsonValueKind.Array)
            {
                Problems.Add(where, $"must be a list of image ids, not {JsonFields.Describe(entry.Value)}");
                continue;
            }
            var sprites = new List<Sprite>();
            // Counts refused entries too, so the reported number is the position in the file: in
            // ["a", 5, "b"] the problem names entry 1, and the list still gets a and b.
            var index = 0;
            foreach (var item in entry.Value.EnumerateArray())
            {
                var sprite = SpriteById(item, $"{where} entry {index}");
                if (sprite is not null)
                    sprites.Add(sprite);
                index++;
            }
            // Stored even when some or all of its images were refused, so the list may be shorter
            // than written, or empty.
            content.Lists[entry.Name] = new SpriteList(entry.Name, sprites);
        }
    }

    public void ReadSounds(JsonElement section)
    {
        if (!fields.IsObject(section, "sounds"))
            return;
        foreach (var entry in fields.Entries(section, "sounds"))
        {
            var where = $"sound \"{entry.Name}\"";
            if (!fields.IsObject(entry.Value, where))
                continue;
            fields.OnlyKnown(entry.Value, where, "file", "loop", "volume");
            // Loop and volume are read before a missing file ends the entry, so that their
            // mistakes are reported in the same pass.
            var file = fields.String(entry.Value, "file", where, required: true);
            var loop = fields.Bool(entry.Value, "loop", where) ?? false;
            // Null stands for absent as well as refused: a volume of 1.5 is reported and the sound
            // is still made, at volume 1.
            var volume = fields.Number(entry.Value, "volume", where, min: 0, max: 1) ?? 1f;
            if (file is null)
                continue;
            // The result is ignored on purpose, as for sprites: the id stays known although its
            // file was refused.
            files.Check(file, where, "sound file", Problems);
            content.Sounds[entry.Name] = new SoundSource(entry.Name, file, loop, volume, audio);
        }
    }

    /// <summary>Reads the animators; needs the objects read first, for the targets.</summary>
    public void ReadAnimators(JsonElement section)
    {
        if (!fields.IsObject(section, "animators"))
            return;
        foreach (var entry in fields.Entries(section, "animators"))
        {
            var where = $"animator \"{entry.Name}\"";
            if (!fields.IsObject(entry.Value, where))
                continue;
            fields.OnlyKnown(entry.Value, where, "target", "params");
            var targetName = fields.String(entry.Value, "target", where, required: true);
            SceneNode? target = null;
            // A missing target name was reported by the read above, so only a name that was given
            // but is unknown is reported here.
            if (targetName is not null && !content.Nodes.TryGetValue(targetName, out target))
                Problems.Add(where, $"target \"{targetName}\" is not an object of this scene");
            // Read even when the target is unusable, so the mistakes in the parameters are
            // reported too; the animator is made only when both are there.
            var parameters = ReadParameters(entry.Value, where);
            if (target is not null && parameters is not null)
                content.Animators[entry.Name] = new Animator(entry.Name, target, parameters, log);
        }
    }

    /// <summary>Looks up an image id given as a JSON text, reporting a wrong type or unknown id.</summary>
    public Sprite? SpriteById(JsonElement id, string where)
    {
        // The kind is checked first because GetString throws on a number, list or object.
        if (id.ValueKind != JsonValueKind.String)
        {
            Problems.Add(where, $"an image id must be a text, not {JsonFields.Describe(id)}");
            return null;
        }
        var name = id.GetString()!;
        if (content.Sprites.TryGetValue(name, out var sprite))
            return sprite;
        Problems.Add(where, $"unknown image id \"{name}\"");
        return null;
    }

    /// <summary>
    /// Null means that "params" is missing or no object, and the animator is dropped. An empty list
    /// is a valid result, and a single wrong parameter is only left out.
    /// </summary>
    private List<(string, Motion)>? ReadParameters(JsonElement animator, string where)
    {
        if (!JsonFields.TryGet(animator, "params", out var section))
        {
            Problems.Add(where, "\"params\" is missing");
            return null;
        }
        if (!fields.IsObject(section, $"{where} params"))
            return null;
        var parameters = new List<(string, Motion)>();
        foreach (var entry in fields.Entries(section, $"{where} params"))
        {
            var at = $"{where} parameter \"{entry.Name}\"";
            if (fields.IsObject(entry.Value, at) && ReadMotion(entry.Value, at) is { } motion)
                parameters.Add((entry.Name, motion));
        }
        return parameters;
    }

    /// <summary>
    /// Returns null once a problem has been reported, so the caller adds none of its own.
    /// </summary>
    private Motion? ReadMotion(JsonElement motion, string where)
    {
        switch (fields.Choice(motion, "motion", where, ["shake", "lift"], required: true))
        {
            case "shake":
                // The known fields depend on the motion, so they are checked only after it is
                // chosen: an "offset" in a shake is reported as unknown.
                fields.OnlyKnown(motion, where, "motion", "amplitude", "period", "settle");
                var amplitude = fields.Number(motion, "amplitude", where, required: true, min: 0, max: SceneLimits.Offset);
                var period = fields.Number(motion, "period", where, required: true, positive: true, max: SceneLimits.Period);
                // Optional: without it the motion gets null. A refused value is reported and also
                // becomes null, and it does not stop the motion as a missing amplitude or period
                // does.
                var settle = fields.Number(motion, "settle", where, positive: true, max: SceneLimits.Seconds);
                return amplitude is null || period is null ? null : new ShakeMotion(amplitude.Value, period.Value, settle);
            case "lift":
                fields.OnlyKnown(motion, where, "motion", "offset", "seconds");
                // Both numbers may be negative, since the limit applies either side of 0.
                var offset = fields.Pair(motion, "offset", where, required: true, SceneLimits.Offset);
                var seconds = fields.Number(motion, "seconds", where, required: true, positive: true, max: SceneLimits.Seconds);
                return offset is null || seconds is null ? null : new LiftMotion(offset.Value, seconds.Value);
            default:
                return null;
        }
    }
}
