/*
 * Copies a tree in two passes. CopyTree first builds the objects and components and records each
 * original with its twin in copies; only then does CopyMembers fill in the authored values. The
 * order matters, because a component may refer to one that comes later in the tree, whose twin
 * must exist before CopyValue can look it up.
 */
using System.Collections;

namespace Corvane.Engine;

/// <summary>Deep-copies a tree of scene objects, pointing references within the tree at the copies.</summary>
sealed class Cloner
{
    readonly Dictionary<EngineObject, EngineObject> copies = [];
    readonly List<(Component Original, Component Copy)> components = [];

    /// <summary>The copy is a template: nothing in it has woken.</summary>
    public static SceneObject Clone(SceneObject original)
    {
        var cloner = new Cloner();
        var copy = cloner.CopyTree(original, null);
        foreach (var (from, to) in cloner.components)
            cloner.CopyMembers(from, to);
        return copy;
    }

    SceneObject CopyTree(SceneObject original, Transform? parent)
    {
        var copy = SceneObject.CreateTemplate(original.Name, original.Transform.GetType());
        copy.Layer = original.Layer;
        copy.Tag = original.Tag;
        copy.SetActive(original.ActiveSelf);
        copy.Transform.SetParent(parent, keepWorldPose: false);
        copies[original] = copy;
        foreach (var component in original.Components)
        {
            // CreateTemplate has already made a transform of the right type, so it is paired up,
            // not added again.
            var twin = component is Transform ? copy.Transform : copy.AddComponent(component.GetType());
            copies[component] = twin;
            components.Add((component, twin));
        }
        foreach (var child in original.Transform.Children)
            CopyTree(child.SceneObject, copy.Transform);
        return copy;
    }

    void CopyMembers(object from, object to)
    {
        foreach (var member in AuthoredMember.Of(from.GetType()))
            member.Set(to, CopyValue(member.Get(from)));
    }

    object? CopyValue(object? value)
    {
        switch (value)
        {
            case null or string or ValueType:
                return value;
            case EngineObject reference:
                // A reference to something outside the tree, such as an asset, has no twin and is
                // kept as it is.
                return copies.GetValueOrDefault(reference, reference);
            // Must stand before IList, which arrays also implement, since Activator cannot make an
            // array without a length. For an array holding one component of the tree and one from
            // outside, the copy holds the twin and the same outsider.
            case Array array:
                var arrayCopy = (Array)array.Clone();
                if (array.Rank == 1 && !array.GetType().GetElementType()!.IsValueType)
                    for (var i = 0; i < array.Length; i++)
                        arrayCopy.SetValue(CopyValue(array.GetValue(i)), i);
                return arrayCopy;
            case IList list:
                var listCopy = (IList)Activator.CreateInstance(list.GetType())!;
                foreach (var item in list)
                    listCopy.Add(CopyValue(item));
                return listCopy;
            case IDictionary map:
                var mapCopy = (IDictionary)Activator.CreateInstance(map.GetType())!;
                // Keys are shared with the original; only values are copied.
                foreach (DictionaryEntry entry in map)
                    mapCopy.Add(entry.Key, CopyValue(entry.Value));
                return mapCopy;
            case var data when data.GetType().IsDefined(typeof(AuthoredAttribute), inherit: true):
                // Made from the run-time type, so a subclass held in a base-typed field stays what
                // it is. The class needs a parameterless constructor, which may be private;
                // members that are not authored keep what it gives them.
                var dataCopy = Activator.CreateInstance(data.GetType(), nonPublic: true)!;
                CopyMembers(data, dataCopy);
                return dataCopy;
            default:
                return value;
        }
    }
}
