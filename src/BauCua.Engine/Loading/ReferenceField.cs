using System.Diagnostics.CodeAnalysis;
using System.Reflection;
using BauCua.Platform;

namespace BauCua.Engine.Loading;

/// <summary>How a public field of a component is filled from the scene.</summary>
internal enum ReferenceKind
{
    None,
    Object,
    ObjectArray,
    SpriteList,
    Sound,
    Animator,
    Value,
}

/// <summary>One bindable public field of a component type and the rules the scene must meet for it.</summary>
internal sealed record ReferenceField(FieldInfo Field, ReferenceKind Kind, Type ElementType)
{
    public string Name => Field.Name;

    /// <summary>Every bindable public field of a component, in declaration order.</summary>
    [UnconditionalSuppressMessage("Trimming", "IL2070", Justification = RootedComponents.Reason)]
    public static IEnumerable<ReferenceField> Of(Type component)
    {
        foreach (var field in component.GetFields(BindingFlags.Public | BindingFlags.Instance))
        {
            if (field.IsInitOnly)
                continue;
            var kind = KindOf(field.FieldType);
            if (kind != ReferenceKind.None)
                yield return new ReferenceField(field, kind, field.FieldType.IsArray ? field.FieldType.GetElementType()! : field.FieldType);
        }
    }

    public static ReferenceKind KindOf(Type type)
    {
        if (typeof(ISceneObject).IsAssignableFrom(type) && type.IsInterface)
            return ReferenceKind.Object;
        if (type.IsArray && type.GetElementType() is { IsInterface: true } element && typeof(ISceneObject).IsAssignableFrom(element))
            return ReferenceKind.ObjectArray;
        if (type == typeof(ISpriteList))
            return ReferenceKind.SpriteList;
        if (type == typeof(ISoundSource))
            return ReferenceKind.Sound;
        if (type == typeof(IAnimator))
            return ReferenceKind.Animator;
        if (type == typeof(bool) || type == typeof(int) || type == typeof(double) || type == typeof(string))
            return ReferenceKind.Value;
        return ReferenceKind.None;
    }

    /// <summary>The object kinds a field of this element type accepts, for messages.</summary>
    public string Expected => ElementType == typeof(IButton) ? "a button"
        : ElementType == typeof(IPicture) ? "a picture or button"
        : ElementType == typeof(ITextLabel) ? "a label"
        : ElementType == typeof(IParticleEffect) ? "a particles object"
        : ElementType == typeof(ILineChart) ? "a chart"
        : "an object";
}
