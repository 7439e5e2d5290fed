/*
 * Reads one named property at a time from a JSON object and checks its kind and range. The readers
 * share one pattern: Present finds the property, a wrong value is added to the problem list, and
 * null comes back both for a refused value and for an absent one. Callers therefore treat null as
 * "use the default" or "give up", without reporting again. They must make sure the element is an
 * object first, with IsObject, because the JSON library throws when properties are asked of
 * anything else.
 */
using System.Numerics;
using System.Text.Json;
using BauCua.Engine.Scenes;

namespace BauCua.Engine.Loading;

/// <summary>Reads typed properties of scene-file objects, reporting each wrong one instead of stopping.</summary>
internal sealed class JsonFields(ProblemList problems)
{
    public ProblemList Problems => problems;

    /// <summary>Reports properties that are not in <paramref name="known"/>, and names given twice.</summary>
    public void OnlyKnown(JsonElement obj, string where, params string[] known)
    {
        // A repeated name is reported as repeated only, so an unknown field written twice gives
        // one problem of each sort.
        var seen = new HashSet<string>(StringComparer.Ordinal);
        foreach (var property in obj.EnumerateObject())
        {
            if (!seen.Add(property.Name))
                problems.Add(where, $"\"{property.Name}\" is given twice");
            else if (Array.IndexOf(known, property.Name) < 0)
                problems.Add(where, $"unknown field \"{property.Name}\"");
        }
    }

    /// <summary>The object's properties, reporting names given twice (only the first one counts).</summary>
    public IEnumerable<JsonProperty> Entries(JsonElement obj, string where)
    {
        var seen = new HashSet<string>(StringComparer.Ordinal);
        foreach (var property in obj.EnumerateObject())
        {
            if (seen.Add(property.Name))
                yield return property;
            else
                problems.Add(where, $"\"{property.Name}\" is given twice");
        }
    }

    public bool IsObject(JsonElement element, string where)
    {
        if (element.ValueKind == JsonValueKind.Object)
            return true;
        problems.Add(where, $"must be an object, not {Describe(element)}");
        return false;
    }

    /// <summary>
    /// Reports nothing, and returns true for a property holding null, so callers can tell "given as
    /// null" from "not given".
    /// </summary>
    public static bool TryGet(JsonElement obj, string name, out JsonElement value) => obj.TryGetProperty(name, out value);

    /// <summary>
    /// A JSON null is a wrong value here, not an absent one: it is reported even when the property
    /// is optional.
    /// </summary>
    public string? String(JsonElement obj, string name, string where, bool required = false)
    {
        if (!Present(obj, name, where, required, out var value))
            return null;
        if (value.ValueKind == JsonValueKind.String)
            return value.GetString();
        problems.Add(where, $"\"{name}\" must be a text, not {Describe(value)}");
        return null;
    }

    public bool? Bool(JsonElement obj, string name, string where)
    {
        if (!Present(obj, name, where, false, out var value))
            return null;
        if (value.ValueKind is JsonValueKind.True or JsonValueKind.False)
            return value.GetBoolean();
        problems.Add(where, $"\"{name}\" must be true or false, not {Describe(value)}");
        return null;
    }

    /// <summary>A number in [<paramref name="min"/>, <paramref name="max"/>]; <paramref name="positive"/> also refuses 0.</summary>
    public float? Number(JsonElement obj, string name, string where, bool required = false, bool positive = false, float min = float.MinValue, float max = float.MaxValue)
    {
        if (!Present(obj, name, where, required, out var value))
            return null;
        // The kind comes first because TryGetSingle throws on anything but a number. The finite
        // check refuses numbers too large for a float, such as 1e50, which can be read as
        // infinity.
        if (value.ValueKind != JsonValueKind.Number || !value.TryGetSingle(out var number) || !float.IsFinite(number))
        {
            problems.Add(where, $"\"{name}\" must be a number, not {Describe(value)}");
            return null;
        }
        // Both bounds are allowed values: with min 0 and max 1, 0 and 1 pass and 1.5 is refused.
        // With positive set, 0 is refused as well.
        if ((positive && number <= 0) || number < min || number > max)
        {
            problems.Add(where, $"\"{name}\" is {value.GetRawText()}, which is out of range");
            return null;
        }
        return number;
    }

    /// <summary>A whole number from 1 to <paramref name="max"/>.</summary>
    public int? PositiveInt(JsonElement obj, string name, string where, bool required = false, int max = int.MaxValue)
    {
        if (!Present(obj, name, where, required, out var value))
            return null;
        // Refuses fractions such as 2.5 and numbers too large for an int, so the comparison with
        // the maximum below sees only whole numbers from 1 up.
        if (value.ValueKind != JsonValueKind.Number || !value.TryGetInt32(out var number) || number <= 0)
        {
            problems.Add(where, $"\"{name}\" must be a whole number above 0, not {value.GetRawText()}");
            return null;
        }
        if (number > max)
        {
            problems.Add(where, $"\"{name}\" is {number}, more than the largest allowed, {max}");
            return null;
        }
        return number;
    }

    public RectF? Rect(JsonElement obj, string name, string where, bool required)
    {
        if (!Present(obj, name, where, required, out var value))
            return null;
        var numbers = Numbers(value, 4);
        // The null test must stay first, as the others index the array. A width or height of 0 is
        // accepted.
        if (numbers is null || numbers[2] < 0 || numbers[3] < 0)
        {
            problems.Add(where, $"\"{name}\" must be [x, y, width, height] with no negative size, not {value.GetRawText()}");
            return null;
        }
        // Position and size are limited separately, so the far edge may lie beyond the position
        // limit by up to one side.
        if (Math.Abs(numbers[0]) > SceneLimits.Position || Math.Abs(numbers[1]) > SceneLimits.Position || numbers[2] > SceneLimits.Side || numbers[3] > SceneLimits.Side)
        {
            problems.Add(where, $"\"{name}\" is {value.GetRawText()}: a position lies within {SceneLimits.Position} of the origin and a side is at most {SceneLimits.Side}");
            return null;
        }
        return new RectF(numbers[0], numbers[1], numbers[2], numbers[3]);
    }

    /// <summary>Two numbers, each at most <paramref name="limit"/> either side of 0.</summary>
    public Vector2? Pair(JsonElement obj, string name, string where, bool required, float limit)
    {
        if (!Present(obj, name, where, required, out var value))
            return null;
        var numbers = Numbers(value, 2);
        if (numbers is null)
        {
            problems.Add(where, $"\"{name}\" must be a pair of numbers, not {value.GetRawText()}");
            return null;
        }
        // The limit itself is allowed: with a limit of 3, [-3, 3] passes and [0, 3.5] is refused.
        if (Math.Abs(numbers[0]) > limit || Math.Abs(numbers[1]) > limit)
        {
            problems.Add(where, $"\"{name}\" is {value.GetRawText()}; each number is at most {limit} either side of 0");
            return null;
        }
        return new Vector2(numbers[0], numbers[1]);
    }

    public ColorRgba? Color(JsonElement obj, string name, string where)
    {
        if (!Present(obj, name, where, false, out var value))
            return null;
        // The kind test keeps GetString from throwing on a number, list or object, which is
        // reported below like a badly written colour.
        if (value.ValueKind == JsonValueKind.String && ColorRgba.TryParse(value.GetString(), out var color))
            return color;
        problems.Add(where, $"\"{name}\" must be a colour \"#rrggbb\" or \"#rrggbbaa\", not {value.GetRawText()}");
        return null;
    }

    /// <summary>A text that must be one of <paramref name="choices"/>.</summary>
    public string? Choice(JsonElement obj, string name, string where, IReadOnlyList<string> choices, bool required = false)
    {
        // A missing or non-text value is already reported by this call, so its null is passed on
        // as it is. The comparison is exact: "Shake" does not match "shake".
        var text = String(obj, name, where, required);
        if (text is null || choices.Contains(text))
            return text;
        problems.Add(where, $"\"{name}\" is \"{text}\"; expected one of {string.Join(", ", choices)}");
        return null;
    }

    /// <summary>
    /// Words a value for the end of a "must be ..., not ..." message. Objects and lists are named
    /// by kind only, which keeps the message short; a number or boolean is shown as written, so 5
    /// gives "not 5".
    /// </summary>
    public static string Describe(JsonElement value) => value.ValueKind switch
    {
        JsonValueKind.Object => "an object",
        JsonValueKind.Array => "a list",
        JsonValueKind.String => $"the text {value.GetRawText()}",
        JsonValueKind.Null => "null",
        _ => value.GetRawText(),
    };

    /// <summary>
    /// Separates absent from wrong: only a missing required property is reported here, and a
    /// property holding null counts as present, leaving its kind to the caller.
    /// </summary>
    private bool Present(JsonElement obj, string name, string where, bool required, out JsonElement value)
    {
        if (obj.TryGetProperty(name, out value))
            return true;
        if (required)
            problems.Add(where, $"\"{name}\" is missing");
        return false;
    }

    /// <summary>
    /// Gives null for a wrong kind, length or item without reporting, so that the caller can
    /// describe the whole expected shape in one problem.
    /// </summary>
    private static float[]? Numbers(JsonElement value, int count)
    {
        // The exact length is checked before the loop, which keeps the index below within the
        // array.
        if (value.ValueKind != JsonValueKind.Array || value.GetArrayLength() != count)
            return null;
        var numbers = new float[count];
        var i = 0;
        foreach (var item in value.EnumerateArray())
        {
            // One bad item refuses the whole list: [1, "2"] gives null, not a half-filled array.
            if (item.ValueKind != JsonValueKind.Number || !item.TryGetSingle(out numbers[i]) || !float.IsFinite(numbers[i]))
                return null;
            i++;
        }
        return numbers;
    }
}
