namespace Vistoran.Space;

/// <summary>A ready-made building that stands in the scene, or is about to.</summary>
public sealed class Template(TemplateData data)
{
    public string? TemplateId = data.TemplateId;

    /// <summary>The address of the bundle; from the start of loading, in its rewritten form.</summary>
    public string? Uri = data.Uri;

    public SceneObject RootObject = null!;

    /// <summary>The storeys by their numbers, which count from 1.</summary>
    public Dictionary<int, SceneObject> Levels = [];

    public TemplateData GetExportModel() => new() { TemplateId = TemplateId, Uri = Uri };

    /// <summary>Shows one level's outline and hides the others'.</summary>
    public void ShowOutline(int level)
    {
        foreach ((int number, SceneObject storey) in Levels)
        {
            storey.Find("Outline")?.IsActive = number == level;
        }
    }

    /// <summary>The box that the template's author drew around a level, if any.</summary>
    public Bounds? GetBounds(int level) => Levels[level].Find("Bounds")?.Get<BoxCollider>()?.Bounds;

    /// <summary>The highest level whose box holds a point.</summary>
    public int? LevelAt(Vector3 point)
    {
        int? found = null;
        foreach (int level in Levels.Keys)
        {
            found = GetBounds(level)?.Contains(point) == true ? Math.Max(found ?? level, level) : found;
        }

        return found;
    }

    public List<SceneObject> GetFloors() => [.. PartsNamed("Floor")];

    public List<SceneObject> GetCeilings() =>
    [
        .. PartsNamed("Ceiling")
            .SelectMany(ceiling => ceiling.GetAllInChildren<Renderer>(includeInactive: true))
            .Select(renderer => renderer.Object),
    ];

    private IEnumerable<SceneObject> PartsNamed(string name) =>
        Levels.OrderBy(level => level.Key).Select(level => level.Value.Find(name)).OfType<SceneObject>();
}
