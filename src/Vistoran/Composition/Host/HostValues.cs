using System.Text.Json;

namespace Vistoran.Composition;

/// <summary>How values travel: points as vector text, enumerations as numbers, and records as JSON text.</summary>
internal static class HostValues
{
    /// <summary>
    /// The largest number, and coordinate, that a host may hand in. Beyond it a point is coarser than a centimetre, and
    /// a scene no longer holds together.
    /// </summary>
    public const float Reach = 100_000f;

    private static readonly string Range = FormattableString.Invariant($"from -{Reach} to {Reach}");

    /// <exception cref="FormatException">The value is not of that type; the message says what was expected.</exception>
    public static object? Read(JsonElement value, Type type) => (Type.GetTypeCode(type), value.ValueKind) switch
    {
        (TypeCode.String, JsonValueKind.String) => value.GetString(),
        (TypeCode.Boolean, JsonValueKind.True or JsonValueKind.False) => value.GetBoolean(),
        (TypeCode.Single, JsonValueKind.Number) when value.TryGetSingle(out float number) && IsWithinReach(number) => number,
        (TypeCode.Int32, JsonValueKind.Number) when value.TryGetInt32(out int number) && !type.IsEnum => number,
        (TypeCode.Int32, JsonValueKind.Number) when value.TryGetInt32(out int number) && Enum.IsDefined(type, number) =>
            Enum.ToObject(type, number),
        (_, JsonValueKind.String) when type == typeof(Vector3) && value.GetString() is { Length: > 0 } text =>
            WithinReach(SerializationUtils.StringToVector3(text), text),
        (_, JsonValueKind.String) when type == typeof(Quaternion) => SerializationUtils.StringToQuaternion(value.GetString()),
        _ => throw new FormatException($"expected {Describe(type)}"),
    };

    public static void Write(Utf8JsonWriter writer, object? value)
    {
        switch (value)
        {
            case null:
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
                writer.WriteNumberValue((int)value);
                break;
            default:
                throw new ArgumentException($"A {value.GetType().Name} cannot be sent to the host.");
        }
    }

    private static bool IsWithinReach(float number) => Math.Abs(number) <= Reach;

    private static Vector3 WithinReach(Vector3 point, string text) =>
        IsWithinReach(point.X) && IsWithinReach(point.Y) && IsWithinReach(point.Z)
            ? point
            : throw new FormatException($"\"{text}\" lies beyond what a scene can hold: each number must be {Range}");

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
