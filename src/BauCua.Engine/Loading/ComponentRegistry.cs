using System.Diagnostics.CodeAnalysis;
using System.Reflection;
using BauCua.Platform;

namespace BauCua.Engine.Loading;

/// <summary>The component classes a scene file can name: every concrete scene component of the given assemblies, by class name.</summary>
public sealed class ComponentRegistry
{
    private readonly Dictionary<string, Type> byName = new(StringComparer.Ordinal);

    [UnconditionalSuppressMessage("Trimming", "IL2026", Justification = RootedComponents.Reason)]
    [UnconditionalSuppressMessage("Trimming", "IL2065", Justification = RootedComponents.Reason)]
    [UnconditionalSuppressMessage("Trimming", "IL2075", Justification = RootedComponents.Reason)]
    public ComponentRegistry(IEnumerable<Assembly> assemblies)
    {
        foreach (var assembly in assemblies.Distinct())
        {
            foreach (var type in assembly.GetTypes())
            {
                if (type.IsAbstract || !type.IsSubclassOf(typeof(SceneComponent)) || type.GetConstructor(Type.EmptyTypes) is null)
                    continue;
                if (byName.TryGetValue(type.Name, out var other))
                    throw new InvalidOperationException($"Two scene components are called {type.Name}: {other.FullName} and {type.FullName}.");
                byName.Add(type.Name, type);
            }
        }
    }

    /// <summary>Every class name a scene file may use.</summary>
    public IReadOnlyCollection<string> TypeNames => byName.Keys;

    /// <summary>The component class with this name, or null.</summary>
    public Type? Find(string typeName) => byName.GetValueOrDefault(typeName);
}
