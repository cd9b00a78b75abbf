/*
 * Converts between the JSON a host exchanges and the values that operations and events use. Read
 * picks the first arm that fits both the wanted type and the JSON kind; an enumeration shares its
 * type code with int, so it has an arm of its own that also demands a defined member. Whatever
 * fits no arm fails with a FormatException worded by Describe. Write covers fewer types than Read:
 * points and rotations can come in but are not written.
 */
using System.Text.Json;

namespace Vistoran.Composition;

/// <summary>How values travel: points as vector text, enumerations as numbers, and records as JSON text.</summary>
internal static class HostValues
{
    // A number may be a coordinate, and must then lie where a scene can hold it.
    private static readonly string Range =
        FormattableString.Invariant($"from -{SerializationUtils.Reach} to {SerializationUtils.Reach}");

    /// <exception cref="FormatException">The value is not of that type; the message says what was expected.</exception>
    public static object? Read(JsonElement value, Type type) => (Type.GetTypeCode(type), value.ValueKind) switch
    {
        (TypeCode.String, JsonValueKind.String) => value.GetString(),
        (TypeCode.Boolean, JsonValueKind.True or JsonValueKind.False) => value.GetBoolean(),
        (TypeCode.Single, JsonValueKind.Number)
            when value.TryGetSingle(out float number) && SerializationUtils.IsWithinReach(number) => number,
        (TypeCode.Int32, JsonValueKind.Number) when value.TryGetInt32(out int number) && !type.IsEnum => number,
        (TypeCode.Int32, JsonValueKind.Number) when value.TryGetInt32(out int number) && Enum.IsDefined(type, number) =>
            Enum.ToObject(type, number),
        (_, JsonValueKind.String) when type == typeof(Vector3) && value.GetString() is { Length: > 0 } text =>
            SerializationUtils.StringToScenePoint(text),
        (_, JsonValueKind.String) when type == typeof(Quaternion) => SerializationUtils.StringToQuaternion(value.GetString()),
        _ => throw new FormatException($"expected {Describe(type)}"),
    };

    /// <summary>
    /// Writes exactly one JSON value for the argument, or throws before writing anything.
    /// </summary>
    public static void Write(Utf8JsonWriter writer, object? value)
    {
        switch (value)
        {
            case null:
            // JSON has no NaN or infinity, and the writer would throw on them, so they become
            // null. This case must stay above the general float case.
            case float number when !float.IsFinite(number):
                writer.WriteNullValue();
                break;
            case string text:
                writer.WriteStringValue(text);
                break;
            case bool flag:
                writer.WriteBooleanValue(flag);
                break;
            case float number:
                writer.WriteNumberValue(number);
                break;
            case int or Enum:
                // The cast unboxes, which works for an enumeration only if its underlying type is
                // int; one based on byte would throw an InvalidCastException.
                writer.WriteNumberValue((int)value);
                break;
            default:
                throw new ArgumentException($"A {value.GetType().Name} cannot be sent to the host.");
        }
    }

    /// <summary>
    /// The enumeration arm must precede the plain int arm, as both have the type code Int32. An
    /// enumeration with the values 0, 1 and 2 yields "one of 0, 1, 2".
    /// </summary>
    private static string Describe(Type type) => Type.GetTypeCode(type) switch
    {
        TypeCode.String => "a text",
        TypeCode.Boolean => "true or false",
        TypeCode.Single => $"a number {Range}",
        TypeCode.Int32 when type.IsEnum => $"one of {string.Join(", ", Enum.GetValuesAsUnderlyingType(type).Cast<int>())}",
        TypeCode.Int32 => "a whole number",
        _ => "vector text",
    };
}
