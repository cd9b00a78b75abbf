using System.Globalization;

namespace Vistoran.Editing;

public delegate void ValueChanged(float value, Axis axis);

/// <summary>Three number fields, in the device's culture.</summary>
public sealed class Vector3Input
{
    /// <summary>Shown for an axis on which the objects differ.</summary>
    public const string NO_VALUE = "-";

    private readonly InputField _fieldX;
    private readonly InputField _fieldY;
    private readonly InputField _fieldZ;

    public Vector3Input(InputField x, InputField y, InputField z)
    {
        (_fieldX, _fieldY, _fieldZ) = (x, y, z);
        x.OnValueChanged += text => Read(text, Axis.X);
        y.OnValueChanged += text => Read(text, Axis.Y);
        z.OnValueChanged += text => Read(text, Axis.Z);
    }

    /// <summary>Raised by every edit that leaves a number in a field.</summary>
    public event ValueChanged? OnValueChanged;

    public void SetXValue(float? value) => Show(_fieldX, value);

    public void SetYValue(float? value) => Show(_fieldY, value);

    public void SetZValue(float? value) => Show(_fieldZ, value);

    // Rounded first, or a tiny negative number would show as "-0.00".
    private static void Show(InputField field, float? value) => field.SetWithoutNotify(
        value is { } number ? (MathF.Round(number, 2) + 0f).ToString("F2", CultureInfo.CurrentCulture) : NO_VALUE);

    private void Read(string text, Axis axis)
    {
        if (float.TryParse(text, NumberStyles.Float, CultureInfo.CurrentCulture, out float value) && float.IsFinite(value))
        {
            OnValueChanged?.Invoke(value, axis);
        }
    }
}
