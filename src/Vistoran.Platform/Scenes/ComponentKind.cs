/*
 * Keeps what reflection finds about a component type, so that attaching and copying need not
 * search its members again. The constructor gathers settings and callbacks, and Of hands out the
 * cached result. AttachTo reads Overridden and HearsTriggerStay. For a copy, Create makes the
 * instance and CopySettings fills it, passing values through Redirect so that references inside
 * the copied subtree point at the copies.
 */
using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;
using Vistoran.Platform.Physics;

namespace Vistoran.Platform.Scenes;

/// <summary>What reflection tells about a component type, found once: the callbacks it overrides and its settings.</summary>
internal sealed class ComponentKind
{
    private const BindingFlags Public = BindingFlags.Instance | BindingFlags.Public;

    private static readonly ConcurrentDictionary<Type, ComponentKind> Known = new();

    private readonly Type _type;
    private readonly FieldInfo[] _fields;
    private readonly PropertyInfo[] _properties;

    private ComponentKind(Type type)
    {
        _type = type;
        _fields = [.. type.GetFields(Public).Where(field => IsSetting(field, field.FieldType))];
        _properties = [.. type.GetProperties(Public).Where(each => IsSetting(each, each.PropertyType) && IsWritable(each))];
        foreach (Callbacks callback in Enum.GetValues<Callbacks>())
        {
            // The names tie the enum to the methods of Component: Wake matches Wake(), Enabled
            // matches OnEnabled(). Renaming one side alone would silently stop that callback.
            Overridden |= Overrides($"{callback}") || Overrides($"On{callback}") ? callback : Callbacks.None;
        }

        HearsTriggerStay = Implements(typeof(ITriggerListener), nameof(ITriggerListener.OnTriggerStay));
    }

    public Callbacks Overridden { get; }

    public bool HearsTriggerStay { get; }

    public static ComponentKind Of(Component component) =>
        Known.GetOrAdd(component.GetType(), static type => new ComponentKind(type));

    public Component Create() => (Component)Activator.CreateInstance(_type, nonPublic: true)!;

    /// <summary>
    /// The map from originals to copies must be filled beforehand; an object missing from it is
    /// taken to lie outside the subtree and stays shared.
    /// </summary>
    public void CopySettings(Component original, Component copy, Dictionary<object, object> copies)
    {
        foreach (FieldInfo field in _fields)
        {
            field.SetValue(copy, Redirect(field.GetValue(original), copies));
        }

        foreach (PropertyInfo property in _properties)
        {
            object? value = Redirect(property.GetValue(original), copies);
            if (property.SetMethod is { IsPublic: true })
            {
                property.SetValue(copy, value);
            }
            else if (value is IList items && property.GetValue(copy) is IList list)
            {
                // A list without a public setter is refilled in place. The items come from the
                // list Redirect made, so clearing this one cannot empty them.
                list.Clear();
                foreach (object? item in items)
                {
                    list.Add(item);
                }
            }
        }

        copy.OnCopiedFrom(original);
    }

    private static bool IsSetting(MemberInfo member, Type type) =>
        !member.IsDefined(typeof(NotCopiedAttribute)) && !type.IsAssignableTo(typeof(Delegate)) && type != typeof(Routine);

    /// <summary>
    /// A getter with parameters is an indexer, which has no single value to copy.
    /// </summary>
    private static bool IsWritable(PropertyInfo property) =>
        property.GetMethod is { IsPublic: true } getter && getter.GetParameters().Length == 0
        && (property.SetMethod is { IsPublic: true } || IsList(property.PropertyType));

    private static bool IsList(Type type) => type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>);

    // Lists and arrays are the copy's own; anything else outside the copied subtree, such as a mesh, is shared.
    private static object? Redirect(object? value, Dictionary<object, object> copies)
    {
        if (value is IList items && (value is Array || IsList(value.GetType())))
        {
            var own = (IList)(value is Array array ? array.Clone() : Activator.CreateInstance(value.GetType(), value)!);
            for (int i = 0; i < items.Count; i++)
            {
                // Recursion redirects the elements too, and nested lists get copies of their own.
                own[i] = Redirect(items[i], copies);
            }

            return own;
        }

        return value is SceneObject or Component ? copies.GetValueOrDefault(value, value) : value;
    }

    // False too where the interface's own empty body would run.
    private bool Implements(Type contract, string name)
    {
        if (!_type.IsAssignableTo(contract))
        {
            return false;
        }

        InterfaceMapping map = _type.GetInterfaceMap(contract);
        int method = Array.IndexOf(map.InterfaceMethods, contract.GetMethod(name));
        return map.TargetMethods[method].DeclaringType != contract;
    }

    /// <summary>
    /// GetMethod finds the most derived match, so an override inherited from a class between this
    /// type and Component counts as well.
    /// </summary>
    private bool Overrides(string name) =>
        _type.GetMethod(name, BindingFlags.Instance | BindingFlags.NonPublic, Type.EmptyTypes) is { } method
        && method.DeclaringType != typeof(Component);
}
