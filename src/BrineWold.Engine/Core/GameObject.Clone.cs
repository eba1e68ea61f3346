using System.Collections;
using System.Reflection;

namespace BrineWold.Engine.Core;

public sealed partial class GameObject
{
    /// <summary>
    /// Copies a template with its children and components. Fields that point at objects or
    /// components inside the template point at their copies; lists are copied; everything else
    /// is shared. The copy keeps the template's name and active flag, and wakes at once if it
    /// lands under an active, live parent.
    /// </summary>
    public static GameObject Instantiate(GameObject template, Transform? parent = null)
    {
        var map = new Dictionary<object, object>(ReferenceEqualityComparer.Instance);
        var scene = parent?.GameObject.Scene ?? template.Runtime.Scenes.ActiveScene ?? template.Scene;
        var copy = CloneTree(template, scene, map);

        foreach (var pair in map)
            if (pair.Value is Component c) RemapFields(c, map);
        foreach (var pair in map)
            if (pair.Key is Component original && pair.Value is Component c) c.CallOnCloned(original);

        // Attach last so that the whole copy wakes in one pass, with its fields already remapped.
        bool active = copy.ActiveSelf;
        copy.ActiveSelf = false;
        if (parent != null) copy.Transform.SetParent(parent);
        else if (scene != null)
        {
            copy.Scene = scene;
            template.Runtime.AttachRoot(copy);
        }
        copy.SetActive(active);
        return copy;
    }

    private static GameObject CloneTree(GameObject src, Scene? scene, Dictionary<object, object> map)
    {
        var go = new GameObject(src.Name, src.Runtime, scene) { ActiveSelf = src.ActiveSelf };
        map[src] = go;
        map[src.Transform] = go.Transform;
        var t = go.Transform;
        t.LocalPosition = src.Transform.LocalPosition;
        t.LocalScale = src.Transform.LocalScale;
        t.LocalRotationZ = src.Transform.LocalRotationZ;
        t.Size = src.Transform.Size;
        t.Pivot = src.Transform.Pivot;

        foreach (var comp in src.components)
        {
            if (comp.DestroyCalled) continue;
            var clone = (Component)MemberwiseCloneMethod.Invoke(comp, null)!;
            clone.ResetLifecycleState();
            clone.GameObject = go;
            go.components.Add(clone);
            map[comp] = clone;
        }
        foreach (var child in src.Transform.Children)
        {
            var childCopy = CloneTree(child.GameObject, scene, map);
            childCopy.Transform.SetParentForClone(t);
        }
        return go;
    }

    private static readonly MethodInfo MemberwiseCloneMethod =
        typeof(object).GetMethod("MemberwiseClone", BindingFlags.Instance | BindingFlags.NonPublic)!;

    private static void RemapFields(Component c, Dictionary<object, object> map)
    {
        for (var type = c.GetType(); type != null && type != typeof(Component); type = type.BaseType)
        {
            foreach (var f in type.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                if (f.IsInitOnly && f.FieldType.IsValueType) continue;
                var value = f.GetValue(c);
                if (value == null) continue;
                if (map.TryGetValue(value, out var mapped))
                {
                    f.SetValue(c, mapped);
                }
                else if (value is IList list && !f.FieldType.IsValueType && value is not string)
                {
                    f.SetValue(c, CopyList(list, map));
                }
                else if (value is ICloneOnInstantiate cloneable)
                {
                    f.SetValue(c, cloneable.CloneForInstantiate());
                }
            }
        }
    }

    private static object CopyList(IList list, Dictionary<object, object> map)
    {
        if (list is Array array)
        {
            var copy = Array.CreateInstance(array.GetType().GetElementType()!, array.Length);
            for (int i = 0; i < array.Length; i++)
            {
                var v = array.GetValue(i);
                copy.SetValue(v != null && map.TryGetValue(v, out var m) ? m : v, i);
            }
            return copy;
        }
        var newList = (IList)Activator.CreateInstance(list.GetType())!;
        foreach (var v in list) newList.Add(v != null && map.TryGetValue(v, out var m) ? m : v);
        return newList;
    }
}

/// <summary>A field value that gets its own copy when the component is cloned (event lists, for one).</summary>
public interface ICloneOnInstantiate
{
    object CloneForInstantiate();
}
