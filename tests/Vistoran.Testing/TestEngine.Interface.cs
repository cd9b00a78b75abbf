using SkiaSharp;
using Vistoran.Platform.Interface;
using Vistoran.Platform.Rendering;
using Xunit;

namespace Vistoran.Testing;

// The interface as a person meets it: only what is shown can be read or clicked.
public partial class TestEngine
{
    /// <summary>The texts of all labels that are shown.</summary>
    public List<string> ShownTexts => [.. Elements.OfType<Label>().Where(label => label.IsShown).Select(label => label.Text)];

    private IEnumerable<Element> Elements =>
        Engine.Stage.Roots.SelectMany(root => root.GetAllInChildren<Element>(includeInactive: true));

    /// <summary>The element of a kind whose path ends as given, such as "Buttons/Yes". The topmost shown goes first.</summary>
    public T Find<T>(string path)
        where T : Element => At(path).OfType<T>().MaxBy(element => (element.IsShown, element.Canvas?.SortOrder))
            ?? throw new InvalidOperationException($"No {typeof(T).Name} is at \"{path}\".");

    public bool IsShown(string path) => At(path).Any(element => element.IsShown);

    /// <summary>Like <see cref="Find{T}"/>, for an element that must be showing.</summary>
    public Element Shown(string path)
    {
        Assert.True(IsShown(path), $"Nothing named \"{path}\" is showing.");
        return Find<Element>(path);
    }

    public void Click(string path) => Click(Shown(path));

    /// <summary>Clicks the middle of an element, and fails when it is hidden or something else lies over it there.</summary>
    public void Click(Element element)
    {
        Step();
        Assert.True(element.IsShown, $"{PathOf(element)} is not shown.");
        Vector2 middle = element.ScreenRect.Center;
        SceneObject? hit = EventSystem.Current.Raycast(middle)?.Object;
        Assert.True(hit is not null
            && (hit.IsWithin(element) || element.Object.IsWithin(hit)), $"{PathOf(element)} lies under {hit}.");
        Click(middle);
    }

    /// <summary>Paints the screen's interface over a plain ground, once its pictures are decoded. It takes two frames.</summary>
    public SKBitmap PaintInterface(uint ground = 0xFF8E9296)
    {
        var bitmap = new SKBitmap(Screen.Current.Width, Screen.Current.Height);
        using var canvas = new SKCanvas(bitmap);
        for (int pass = 0; pass < 2; pass++)
        {
            Step();
            canvas.Clear();
            RenderWorld.Current.Overlays.ForEach(overlay => overlay.Paint(canvas));
        }

        canvas.DrawColor(new SKColor(ground), SKBlendMode.DstOver);
        return bitmap;
    }

    /// <summary>Writes the interface to a PNG file, to be looked at.</summary>
    public void SaveInterface(string file)
    {
        using SKBitmap bitmap = PaintInterface();
        using FileStream stream = File.Create(file);
        bitmap.Encode(stream, SKEncodedImageFormat.Png, 100);
    }

    private IEnumerable<Element> At(string path) =>
        Elements.Where(element => $"/{PathOf(element)}".EndsWith($"/{path}", StringComparison.Ordinal));

    private static string PathOf(SceneObject found) => found.Parent is null ? found.Name : $"{PathOf(found.Parent)}/{found.Name}";
}
