/*
 * Lets a JSON call run an ordinary delegate by sorting its parameters by type. ReadArguments
 * converts the host's values and leaves the components' places null; Invoke fills those through
 * the finder and runs the body. Takes belongs before ReadArguments, which neither rejects surplus
 * arguments nor notices a missing required one.
 */
using System.Reflection;
using System.Runtime.ExceptionServices;
using System.Text.Json;

namespace Vistoran.Composition;

/// <summary>
/// One row of the <see cref="HostTable"/>. Parameters that are components come from the scene, the rest from the host.
/// </summary>
internal sealed class HostOperation(Delegate body)
{
    private readonly ParameterInfo[] _parameters = body.Method.GetParameters();

    public IEnumerable<ParameterInfo> FromHost => _parameters.Where(parameter => !IsComponent(parameter));

    /// <summary>
    /// Optional parameters widen the range: for (ArtifactController artifacts, string id, bool show
    /// = true) the host may give one or two arguments.
    /// </summary>
    public bool Takes(int count) => count <= FromHost.Count() && count >= FromHost.Count(parameter => !parameter.HasDefaultValue);

    /// <exception cref="FormatException">An argument is not what the operation takes.</exception>
    public object?[] ReadArguments(JsonElement[] given)
    {
        object?[] values = new object?[_parameters.Length];
        foreach ((int index, ParameterInfo parameter) in FromHost.Index())
        {
            try
            {
                // The index counts host parameters only, Position counts all of them. With
                // (PopupController p, Vector3 at, bool isOpen), given[0] lands in values[1].
                values[parameter.Position] =
                    index < given.Length ? HostValues.Read(given[index], parameter.ParameterType) : parameter.DefaultValue;
            }
            catch (Exception exception) when (exception is FormatException or InvalidOperationException)
            {
                throw new FormatException($"Argument {index + 1} ({parameter.Name}): {exception.Message}", exception);
            }
        }

        return values;
    }

    public object? Invoke(object?[] values, Func<Type, Component> find)
    {
        // Writes into the caller's array, so the same values should not be shared between calls.
        foreach (ParameterInfo parameter in _parameters.Where(IsComponent))
        {
            values[parameter.Position] = find(parameter.ParameterType);
        }

        try
        {
            return body.DynamicInvoke(values);
        }
        catch (TargetInvocationException wrapper) when (wrapper.InnerException is { } cause)
        {
            // Rethrows the operation's own exception with its stack trace, so that HostChannel
            // answers with its message and not with the reflection wrapper's.
            ExceptionDispatchInfo.Throw(cause);
            // Never reached; the compiler needs it, as it does not know that Throw does not
            // return.
            throw;
        }
    }

    private static bool IsComponent(ParameterInfo parameter) => parameter.ParameterType.IsAssignableTo(typeof(Component));
}
