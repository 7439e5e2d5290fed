/*
 * Gives each button with a pending onClick the delegate its press will run, by finding a component
 * of the scene and one of its public void methods through reflection. The components must already
 * be in the scene content, or no target is found. Whatever cannot be bound is reported, and that
 * button's click is left unset.
 */
using System.Diagnostics.CodeAnalysis;
using System.Reflection;
using System.Text.Json;
using BauCua.Engine.Scenes;
using BauCua.Platform;

namespace BauCua.Engine.Loading;

/// <summary>Wires each button's <c>onClick</c> to a public method of one of the scene's components.</summary>
internal sealed class ClickBinder(JsonFields fields, SceneContent content)
{
    private ProblemList Problems => fields.Problems;

    public void BindAll()
    {
        foreach (var (button, onClick) in content.PendingClicks)
            Bind(button, onClick, $"object \"{button.Name}\" onClick");
    }

    [UnconditionalSuppressMessage("Trimming", "IL2075", Justification = RootedComponents.Reason)]
    private void Bind(ButtonNode button, JsonElement onClick, string where)
    {
        if (!fields.IsObject(onClick, where))
            return;
        fields.OnlyKnown(onClick, where, "target", "call", "arg");
        var call = fields.String(onClick, "call", where, required: true);
        var targetName = fields.String(onClick, "target", where);
        // True for "arg": null as well, which counts as an argument given: only the method taking
        // a text then fits, and it receives null.
        var hasArg = JsonFields.TryGet(onClick, "arg", out var argElement);
        string? arg = null;
        if (hasArg && argElement.ValueKind == JsonValueKind.String)
            arg = argElement.GetString();
        else if (hasArg && argElement.ValueKind != JsonValueKind.Null)
            Problems.Add(where, $"\"arg\" must be a text or null, not {JsonFields.Describe(argElement)}");
        if (call is null)
            return;

        // Without a target the first component is called. A target is compared with the plain
        // class name, case included, and the first match wins.
        var target = targetName is null
            ? content.Components.FirstOrDefault()
            : content.Components.FirstOrDefault(c => c.GetType().Name == targetName);
        if (target is null)
        {
            Problems.Add(where, targetName is null ? "the scene has no component to call" : $"target \"{targetName}\" is no component of this scene");
            return;
        }

        var type = target.GetType();
        var methods = type.GetMethods(BindingFlags.Public | BindingFlags.Instance).Where(m => m.Name == call && m.ReturnType == typeof(void)).ToList();
        var none = methods.Find(m => m.GetParameters().Length == 0);
        var text = methods.Find(m => m.GetParameters() is [{ ParameterType: var p }] && p == typeof(string));
        // Without "arg" the method without parameters is preferred, and one taking a text is the
        // fallback, called with null. With "arg" only the latter will do.
        if (!hasArg && none is not null)
        {
            button.Click = none.CreateDelegate<Action>(target);
        }
        else if (text is not null)
        {
            var run = text.CreateDelegate<Action<string?>>(target);
            // A command target may supply its own action for the call; when it is none, or returns
            // null, the method runs with the argument fixed here.
            button.Click = (target as ICommandTarget)?.BindCommand(call, arg) ?? (() => run(arg));
        }
        else
        {
            var shape = hasArg ? $"{call}(string)" : $"{call}() or {call}(string)";
            Problems.Add(where, $"{type.Name} has no public method {shape} returning nothing");
        }
    }
}
