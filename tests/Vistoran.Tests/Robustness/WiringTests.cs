using System.Reflection;

namespace Vistoran.Tests.Robustness;

public sealed class WiringTests
{
    [Theory]
    [InlineData(MobileScene.ExhibitionViewer)]
    [InlineData(MobileScene.ExhibitionVRViewer)]
    [InlineData(MobileScene.Login)]
    [InlineData(MobileScene.ExhibitionList)]
    public void Every_reference_that_a_scene_must_set_is_set(MobileScene scene)
    {
        using var app = new TestApp();
        app.Step();
        GameManager.Current.SelectedExhibition = TestApp.ExhibitionId;
        GameManager.Current.OpenScene(scene, dontUseStack: true);
        app.Step(2);

        Assert.Empty(Unset());
    }

    [Fact]
    public void Every_reference_that_a_furnished_exhibition_must_set_is_set()
    {
        using TestApp app = TestApp.VisitingSample();

        Assert.Empty(Unset());
    }

    [Fact]
    public void Every_reference_that_the_editor_must_set_is_set()
    {
        using TestApp app = TestApp.Editing();

        Assert.Empty(Unset());
    }

    // A public reference declared without "?" is one that the composition promises to set.
    private static List<string> Unset()
    {
        var nullability = new NullabilityInfoContext();
        return [.. Stage.Current.Roots
            .SelectMany(root => root.GetAllInChildren<Component>(includeInactive: true))
            .SelectMany(component => component.GetType()
                .GetFields(BindingFlags.Public | BindingFlags.Instance)
                .Where(field => !field.FieldType.IsValueType && field.GetValue(component) is null
                    && nullability.Create(field).WriteState == NullabilityState.NotNull)
                .Select(field => $"{component.Object.Name}: {component.GetType().Name}.{field.Name}"))
            .Distinct()];
    }
}
