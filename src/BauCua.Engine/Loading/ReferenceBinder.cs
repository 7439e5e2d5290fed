/*
 * Fills a component's fields by reflection from its "refs" section and from what the scene has
 * already read. Bind gathers the bindable fields, pairs them with the given entries, resolves each
 * field by its kind and assigns the result, then CheckCounts applies the count attributes. A
 * failed lookup goes through Missing, which records the problem and yields null, and a null leaves
 * the field as the constructor set it. Nodes, lists, sounds and animators must therefore be in
 * SceneContent before Bind is called.
 */
using System.Reflection;
using System.Text.Json;
using BauCua.Engine.Scenes;
using BauCua.Platform;

namespace BauCua.Engine.Loading;

/// <summary>Fills a component's public scene references and values from the scene, checking the count rules.</summary>
internal sealed class ReferenceBinder(JsonFields fields, SceneContent content)
{
    private ProblemList Problems => fields.Problems;

    /// <summary>
    /// A component without refs is still bound, because single references can be found by the
    /// field's own name.
    /// </summary>
    public void Bind(SceneComponent component, JsonElement? refs)
    {
        var type = component.GetType();
        var bindable = ReferenceField.Of(type).ToList();
        var given = new Dictionary<string, JsonElement>(StringComparer.Ordinal);
        if (refs is { } section && fields.IsObject(section, $"{type.Name} refs"))
        {
            foreach (var entry in fields.Entries(section, $"{type.Name} refs"))
            {
                // Read-only fields and fields of unsupported types are not in bindable, so an
                // entry naming one is reported like a misspelt name.
                if (bindable.Exists(f => f.Name == entry.Name))
                    given[entry.Name] = entry.Value;
                else
                    Problems.Add($"{type.Name} refs", $"{type.Name} has no public scene field \"{entry.Name}\"");
            }
        }

        var counts = new Dictionary<string, int>(StringComparer.Ordinal);
        foreach (var field in bindable)
        {
            var where = $"{type.Name}.{field.Name}";
            var hasEntry = given.TryGetValue(field.Name, out var entry);
            // The kinds treat an absent entry differently: a plain value keeps the component's
            // default without complaint, an array is reported as missing, and a single reference
            // is looked up under the field's name.
            var value = field.Kind switch
            {
                ReferenceKind.Value => hasEntry ? ReadValue(field, entry, where) : null,
                ReferenceKind.ObjectArray => hasEntry ? BindArray(field, entry, where) : Missing(where, $"missing reference: give refs.{field.Name} as a list of object names"),
                _ => BindSingle(field, hasEntry ? entry : null, where),
            };
            // Nothing is counted for a field that failed, so its count rules are skipped and one
            // mistake is not reported twice.
            if (value is null)
                continue;
            field.Field.SetValue(component, value);
            if (value is Array array)
                counts[field.Name] = array.Length;
            else if (value is ISpriteList list)
                counts[field.Name] = list.Count;
        }
        // Runs after the loop because a field may have to cover a list that is declared, and so
        // bound, after it.
        CheckCounts(type, bindable, counts);
    }

    /// <summary>
    /// Without an entry, a field called rollButton looks for something named "rollButton" in the
    /// scene; an entry replaces that name. A JSON null counts as a given entry of the wrong type,
    /// not as an absent one.
    /// </summary>
    private object? BindSingle(ReferenceField field, JsonElement? entry, string where)
    {
        var name = field.Name;
        if (entry is { } given)
        {
            if (given.ValueKind != JsonValueKind.String)
                return Missing(where, $"refs.{field.Name} must be a name, not {JsonFields.Describe(given)}");
            name = given.GetString()!;
        }
        return field.Kind switch
        {
            ReferenceKind.SpriteList => (object?)content.Lists.GetValueOrDefault(name) ?? Missing(where, $"missing reference: no sprite list \"{name}\""),
            ReferenceKind.Sound => (object?)content.Sounds.GetValueOrDefault(name) ?? Missing(where, $"missing reference: no sound \"{name}\""),
            ReferenceKind.Animator => (object?)content.Animators.GetValueOrDefault(name) ?? Missing(where, $"missing reference: no animator \"{name}\""),
            _ => Resolve(field, name, where),
        };
    }

    /// <summary>
    /// An empty list is accepted here and gives an array of length 0, which only a count attribute
    /// can refuse.
    /// </summary>
    private object? BindArray(ReferenceField field, JsonElement entry, string where)
    {
        if (entry.ValueKind != JsonValueKind.Array)
            return Missing(where, $"refs.{field.Name} must be a list of object names, not {JsonFields.Describe(entry)}");
        var array = Array.CreateInstanceFromArrayType(field.Field.FieldType, entry.GetArrayLength());
        // The loop goes on after a bad item so that each one is reported with its index, but an
        // incomplete array is dropped whole, so a component does not receive one with holes.
        var complete = true;
        var i = 0;
        foreach (var item in entry.EnumerateArray())
        {
            var node = item.ValueKind == JsonValueKind.String
                ? Resolve(field, item.GetString()!, $"{where}[{i}]")
                : Missing($"{where}[{i}]", $"must be an object name, not {JsonFields.Describe(item)}");
            if (node is null)
                complete = false;
            else
                array.SetValue(node, i);
            i++;
        }
        return complete ? array : null;
    }

    private object? Resolve(ReferenceField field, string name, string where)
    {
        if (!content.Nodes.TryGetValue(name, out var node))
            return Missing(where, $"missing reference: no object \"{name}\"");
        // For an array ElementType is the item type, otherwise the field's own type. A label named
        // for an IButton field is refused with "expected a button".
        if (!field.ElementType.IsInstanceOfType(node))
            return Missing(where, $"\"{name}\" is a {node.Kind.ToString().ToLowerInvariant()}, expected {field.Expected}");
        return node;
    }

    private object? ReadValue(ReferenceField field, JsonElement entry, string where)
    {
        var type = field.Field.FieldType;
        // The JSON type must match the field type: 3 fits an int or a double field, while 2.5 or a
        // number beyond the int range fails for an int and falls through to null.
        object? value = entry.ValueKind switch
        {
            JsonValueKind.True or JsonValueKind.False when type == typeof(bool) => entry.GetBoolean(),
            JsonValueKind.Number when type == typeof(int) && entry.TryGetInt32(out var whole) => whole,
            JsonValueKind.Number when type == typeof(double) && entry.TryGetDouble(out var real) => real,
            JsonValueKind.String when type == typeof(string) => entry.GetString(),
            _ => null,
        };
        // A boxed false or 0 is not null, so only a real mismatch gets reported.
        return value ?? Missing(where, $"{JsonFields.Describe(entry)} does not fit a field of type {type.Name}");
    }

    /// <summary>
    /// Looks only at fields that were bound and have a length, that is arrays and sprite lists.
    /// </summary>
    private void CheckCounts(Type type, List<ReferenceField> bindable, Dictionary<string, int> counts)
    {
        foreach (var field in bindable)
        {
            if (!counts.TryGetValue(field.Name, out var count))
                continue;
            var where = $"{type.Name}.{field.Name}";
            if (field.Field.GetCustomAttribute<ExactCountAttribute>() is { } exact && count != exact.Count)
                Problems.Add(where, $"has {count} entries, needs exactly {exact.Count}");
            if (field.Field.GetCustomAttribute<MinCountAttribute>() is { } min && count < min.Count)
                Problems.Add(where, $"has {count} entries, needs at least {min.Count}");
            foreach (var covers in field.Field.GetCustomAttributes<CoversAttribute>())
            {
                // The first test concerns the component's own declaration, not the scene. The
                // second is a lower bound: 5 entries against a list of 6 are reported, 6 or more
                // pass. If the other list failed to bind it has no count, and nothing is added.
                if (!bindable.Exists(f => f.Name == covers.OtherList && f.Kind == ReferenceKind.SpriteList))
                    Problems.Add(where, $"must cover \"{covers.OtherList}\", which is no sprite list field of {type.Name}");
                else if (counts.TryGetValue(covers.OtherList, out var other) && count < other)
                    Problems.Add(where, $"has {count} entries, fewer than the {other} of {covers.OtherList} it must cover");
            }
        }
    }

    /// <summary>
    /// Returns null as an object so that reporting and failing fit into one expression.
    /// </summary>
    private object? Missing(string where, string what)
    {
        Problems.Add(where, what);
        return null;
    }
}
