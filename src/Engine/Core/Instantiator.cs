using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;

namespace Shoreline.Engine;

/// <summary>
/// Copies a template object with its children and components. Designer values are copied: plain
/// values, lists and arrays, and [Serializable] records (classes and structs) deeply; references
/// to objects inside the template are redirected to their copies; data assets and outside objects
/// are shared. Events and other run-time state keep what the copy's constructor gave them.
/// </summary>
internal static class Instantiator
{
    private static readonly ConcurrentDictionary<Type, FieldInfo[]> s_fields = new();

    public static GameObject Instantiate(GameObject template, Transform? parent, System.Numerics.Vector3? position, System.Numerics.Quaternion? rotation)
    {
        if (template.IsDestroyed) throw new ArgumentException($"Cannot instantiate destroyed object '{template.Name}'.", nameof(template));
        var world = template.World;
        var map = new Dictionary<EngineObject, EngineObject>(ReferenceEqualityComparer.Instance);

        var scene = parent?.GameObject.Scene ?? world.Scenes.SceneForNewObjects;
        var root = CloneHierarchy(template, scene, map);
        var pendingComponents = new List<(Component Source, Component Copy)>();
        foreach (var (src, dst) in map)
            if (src is Component sc && dst is Component dc && src is not Transform) pendingComponents.Add((sc, dc));

        foreach (var (src, dst) in pendingComponents) CopyFields(src, dst, map);

        var t = root.Transform;
        t.LocalScale = template.Transform.LocalScale;
        if (parent is not null) t.SetParent(parent, worldPositionStays: false);
        if (position is not null || rotation is not null)
        {
            t.Position = position ?? template.Transform.Position;
            t.Rotation = rotation ?? template.Transform.Rotation;
        }
        else
        {
            t.LocalPosition = template.Transform.LocalPosition;
            t.LocalRotation = template.Transform.LocalRotation;
        }

        // The copy was built inactive so no call ran on a half-built object; now it takes the template's state.
        if (template.ActiveSelf) root.SetActive(true);
        return root;
    }

    /// <summary>The copy of <paramref name="source"/> (a component of the template) in a fresh clone.</summary>
    public static Component Counterpart(Component source, GameObject template, GameObject clone)
    {
        var path = new List<int>();
        for (var t = source.Transform; t != template.Transform; t = t.Parent!) path.Insert(0, t.GetSiblingIndex());
        var target = clone.Transform;
        foreach (var i in path) target = target.GetChild(i);
        int index = source.GameObject.ComponentList.IndexOf(source);
        return target.GameObject.ComponentList[index];
    }

    private static GameObject CloneHierarchy(GameObject src, Scene scene, Dictionary<EngineObject, EngineObject> map)
    {
        var copy = new GameObject(src.Name, scene) { Tag = src.Tag, Layer = src.Layer };
        copy.SetActive(false);
        map[src] = copy;
        map[src.Transform] = copy.Transform;
        foreach (var c in src.ComponentList)
        {
            if (c is Transform || c.IsDestroyed) continue;
            var clone = (Component)Activator.CreateInstance(c.GetType(), nonPublic: true)!;
            clone.Enabled = c.Enabled;
            map[c] = clone;
            copy.AddComponent(clone);
        }
        foreach (var child in src.Transform.ChildList)
        {
            var cc = CloneHierarchy(child.GameObject, scene, map);
            cc.Transform.SetParent(copy.Transform, worldPositionStays: false);
            cc.Transform.SetLocalPositionAndRotation(child.LocalPosition, child.LocalRotation);
            cc.Transform.LocalScale = child.LocalScale;
            if (child.GameObject.ActiveSelf) cc.SetActive(true);
        }
        return copy;
    }

    private static readonly object Skip = new();

    private static void CopyFields(object src, object dst, Dictionary<EngineObject, EngineObject> map)
    {
        foreach (var f in FieldsOf(src.GetType()))
        {
            var v = CopyValue(f.GetValue(src), map);
            if (!ReferenceEquals(v, Skip)) f.SetValue(dst, v);
        }
    }

    /// <summary>The copy of a designer value, or <see cref="Skip"/> for run-time state the copy keeps from its constructor.</summary>
    private static object? CopyValue(object? value, Dictionary<EngineObject, EngineObject> map)
    {
        switch (value)
        {
            case null:
            case string:
            case DataAsset:
            case Type:
                return value;
            case EngineObject eo:
                return map.TryGetValue(eo, out var mapped) ? mapped : eo;
            case CallbackList cl:
                return cl.Copy();
            case ICopyable copyable:
                return copyable.Copy();
        }
        var type = value.GetType();
        if (type.IsValueType) return IsDesignerRecord(type) ? CopyRecord(value, type, map) : value;
        if (value is Array arr)
        {
            var element = type.GetElementType()!;
            var copy = Array.CreateInstance(element, arr.Length);
            for (int i = 0; i < arr.Length; i++)
            {
                var v = CopyValue(arr.GetValue(i), map);
                copy.SetValue(ReferenceEquals(v, Skip) ? null : v, i);
            }
            return copy;
        }
        if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>))
        {
            var list = (IList)Activator.CreateInstance(type)!;
            foreach (var item in (IList)value)
            {
                var v = CopyValue(item, map);
                list.Add(ReferenceEquals(v, Skip) ? null : v);
            }
            return list;
        }
        if (IsDesignerRecord(type)) return CopyRecord(value, type, map);
        return Skip;
    }

    /// <summary>A [Serializable] class or struct of our own (not a framework type): copied field by field.</summary>
    private static bool IsDesignerRecord(Type type) =>
        type.Assembly != typeof(object).Assembly && type.IsDefined(typeof(SerializableAttribute), inherit: false);

    /// <summary>A fresh record (a struct comes boxed) with the source's designer values copied in.</summary>
    private static object CopyRecord(object value, Type type, Dictionary<EngineObject, EngineObject> map)
    {
        var copy = Activator.CreateInstance(type, nonPublic: true)!;
        CopyFields(value, copy, map);
        return copy;
    }

    private static FieldInfo[] FieldsOf(Type type) => s_fields.GetOrAdd(type, static t =>
    {
        var list = new List<FieldInfo>();
        for (var cur = t; cur is not null && cur != typeof(Component) && cur != typeof(object); cur = cur.BaseType)
        {
            foreach (var f in cur.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                if (typeof(Delegate).IsAssignableFrom(f.FieldType)) continue; // subscribers are not copied
                if (f.IsDefined(typeof(NonSerializedAttribute))) continue;
                list.Add(f);
            }
        }
        return list.ToArray();
    });
}
