using System.Collections;
using System.Reflection;

namespace FourFronts.Engine;

/// <summary>
/// Copies an object tree for spawning. Each component copy is constructed afresh (so its private working state
/// starts clean) and receives the source's public fields, the ones a scene sets: references to objects,
/// components and position nodes inside the source tree are remapped to the copy, arrays and lists are copied
/// (their elements remapped the same way), and everything else (strings, meshes, clips, sprites) is shared.
/// The engine's own components (colliders, rigid bodies) keep their settings in public read-write properties;
/// those are copied too, after the fields.
/// </summary>
static class TemplateCopier
{
    static readonly Dictionary<Type, FieldInfo[]> fieldCache = new();
    static readonly Dictionary<Type, PropertyInfo[]> propertyCache = new();

    public static SceneObject Copy(SceneObject source)
    {
        var map = new Dictionary<object, object>(ReferenceEqualityComparer.Instance);
        var copy = CopyStructure(source, map);
        foreach (var (from, to) in map)
            if (from is Component original && to is Component target) CopyFields(original, target, map);
        return copy;
    }

    static SceneObject CopyStructure(SceneObject source, Dictionary<object, object> map)
    {
        var copy = new SceneObject(source.Name) { Tag = source.Tag, Layer = source.Layer };
        copy.SetActiveRaw(source.ActiveSelf);
        copy.Node.CopyLocalFrom(source.Node);
        map[source] = copy;
        map[source.Node] = copy.Node;
        foreach (var c in source.Components)
        {
            if (c.Stage == ComponentStage.Destroyed) continue;
            var cc = (Component)Activator.CreateInstance(c.GetType())!;
            cc.Enabled = c.Enabled;
            copy.AddComponentRaw(cc);
            map[c] = cc;
        }
        foreach (var child in source.Children)
            if (!child.IsDestroyed) copy.AddChildRaw(CopyStructure(child, map));
        return copy;
    }

    static void CopyFields(Component source, Component target, Dictionary<object, object> map)
    {
        foreach (var f in FieldsOf(target.GetType()))
        {
            var value = f.GetValue(source);
            f.SetValue(target, value == null || f.FieldType.IsValueType ? value : Remap(value, map));
        }
        foreach (var p in SettingsOf(target.GetType()))
        {
            var value = p.GetValue(source);
            p.SetValue(target, value == null || p.PropertyType.IsValueType ? value : Remap(value, map));
        }
    }

    static object Remap(object value, Dictionary<object, object> map)
    {
        if (map.TryGetValue(value, out var m)) return m;
        switch (value)
        {
            case string: return value;
            case Array array when !array.GetType().GetElementType()!.IsPrimitive:
            {
                var copy = (Array)array.Clone();
                for (var i = 0; i < copy.Length; i++)
                    if (copy.GetValue(i) is { } e) copy.SetValue(Remap(e, map), i);
                return copy;
            }
            case Array array: return array.Clone();
            case IList list when value.GetType().IsGenericType && value.GetType().GetGenericTypeDefinition() == typeof(List<>):
            {
                var copy = (IList)Activator.CreateInstance(value.GetType(), list.Count)!;
                foreach (var e in list) copy.Add(e == null ? null : Remap(e, map));
                return copy;
            }
            case IRemapOnSpawn remapped: return remapped.CopyForSpawn(v => Remap(v, map));
            case ICopyOnSpawn deep: return deep.CopyForSpawn();
            default: return value;
        }
    }

    static FieldInfo[] FieldsOf(Type type)
    {
        lock (fieldCache)
        {
            if (fieldCache.TryGetValue(type, out var cached)) return cached;
            var list = new List<FieldInfo>();
            foreach (var f in type.GetFields(BindingFlags.Instance | BindingFlags.Public))
                if (!f.IsInitOnly && f.DeclaringType != typeof(Component)) list.Add(f);
            return fieldCache[type] = list.ToArray();
        }
    }

    /// <summary>Public read-write properties declared by engine component types (not by <see cref="Component"/> itself).</summary>
    static PropertyInfo[] SettingsOf(Type type)
    {
        lock (propertyCache)
        {
            if (propertyCache.TryGetValue(type, out var cached)) return cached;
            var list = new List<PropertyInfo>();
            if (type.Assembly == typeof(Component).Assembly)
                foreach (var p in type.GetProperties(BindingFlags.Instance | BindingFlags.Public))
                    if (p.DeclaringType != typeof(Component) && p.GetIndexParameters().Length == 0
                        && p.GetMethod is { IsPublic: true } && p.SetMethod is { IsPublic: true })
                        list.Add(p);
            return propertyCache[type] = list.ToArray();
        }
    }
}

/// <summary>A field value that spawning must copy rather than share (for example a per-copy state object).</summary>
public interface ICopyOnSpawn
{
    object CopyForSpawn();
}

/// <summary>A field value that spawning copies with its references into the copied tree remapped (a button's click list).</summary>
public interface IRemapOnSpawn
{
    /// <summary>Returns the copy; <paramref name="remap"/> turns a reference into the source tree into its counterpart in the copy.</summary>
    object CopyForSpawn(Func<object, object> remap);
}
