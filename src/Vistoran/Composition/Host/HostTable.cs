using System.Reflection;

namespace Vistoran.Composition;

/// <summary>
/// Everything a host may call and everything it is told. Each area lists its rows in a file of its own:
/// <code>
/// Add("MainController.SetCurrentStep", (MainController main, int step) => main.SetCurrentStep(step));
/// Watch((ContentController content) => content.OnImportFinished += success => Raise("OnImportFinished", success));
/// </code>
/// </summary>
public sealed partial class HostTable
{
    private readonly Dictionary<string, List<HostOperation>> _operations = [];
    private readonly Dictionary<Type, Component> _found = [];

    public HostTable()
    {
        AddCore();
        AddSpace();
        AddContent();
        AddVisiting();
        AddMobile();
        AddEditing();
        AddCommands();
        AddSocial();
    }

    /// <summary>An event for the host, with its name and arguments.</summary>
    public event Action<string, object?[]>? Raised;

    /// <summary>Every row, with the parameters that the host supplies.</summary>
    public IEnumerable<(string Name, ParameterInfo[] Parameters)> Rows =>
        _operations.SelectMany(named => named.Value.Select(row => (named.Key, row.FromHost.ToArray())));

    /// <summary>Rows may share a name; a call goes to the first whose parameters fit its arguments.</summary>
    public void Add(string name, Delegate operation) =>
        _operations[name] = [.. _operations.GetValueOrDefault(name) ?? [], new HostOperation(operation)];

    public void Raise(string name, params object?[] arguments) => Raised?.Invoke(name, arguments);

    /// <summary>Subscribes to a component in each scene that has one, before the scene starts.</summary>
    public void Watch<T>(Action<T> subscribe)
        where T : Component
    {
        Component? watched = null;
        Stage.Current.SceneLoaded += _ => Subscribe();
        Subscribe();

        void Subscribe()
        {
            if (Find(typeof(T)) is T component && component != watched)
            {
                watched = component;
                subscribe(component);
            }
        }
    }

    /// <summary>Whether an import is under way in the loaded scene.</summary>
    internal bool IsImportUnderway => Find(typeof(ContentController)) is ContentController { IsImportUnderway: true };

    /// <summary>
    /// Whether a call must wait for the import under way. A deletion and another import need not: they end it.
    /// </summary>
    internal bool WaitsForImport(HostCall call) =>
        call.Error is null && call.Operation is not ("MainController.ImportExhibition" or "MainController.DeleteExhibition")
        && IsImportUnderway;

    /// <exception cref="FormatException">The call cannot be made; the message tells the host why.</exception>
    internal object? Invoke(HostCall call)
    {
        if (!_operations.TryGetValue(call.Operation, out List<HostOperation>? rows))
        {
            throw new FormatException($"Unknown operation: {call.Operation}");
        }

        FormatException? misfit = null;
        foreach (HostOperation row in rows.Where(row => row.Takes(call.Arguments.Length)))
        {
            object?[] values;
            try
            {
                values = row.ReadArguments(call.Arguments);
            }
            catch (FormatException exception)
            {
                misfit ??= exception;
                continue;
            }

            return row.Invoke(values, type => Find(type) ?? throw new FormatException($"The loaded scene has no {type.Name}."));
        }

        throw misfit ?? new FormatException($"Wrong number of arguments for {call.Operation}: {call.Arguments.Length}");
    }

    private Component? Find(Type type)
    {
        if (_found.GetValueOrDefault(type) is { IsAlive: true } known)
        {
            return known;
        }

        Component? found = Stage.Current.Roots
            .SelectMany(root => root.GetAllInChildren<Component>(includeInactive: true))
            .FirstOrDefault(component => component.IsAlive && type.IsInstanceOfType(component));
        return found is null ? null : _found[type] = found;
    }

    partial void AddCore();

    partial void AddSpace();

    partial void AddContent();

    partial void AddVisiting();

    partial void AddMobile();

    partial void AddEditing();

    partial void AddSocial();
}
