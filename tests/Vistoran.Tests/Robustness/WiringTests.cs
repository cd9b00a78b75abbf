/*
 * Opens scenes, a furnished exhibition and the editor, and looks by reflection for public fields
 * that are still null though declared as not nullable. Unset starts at the stage's roots and
 * follows fields that hold a scene object or component to the root of what they hold, so templates
 * outside the stage are reached as well. The tests expect its list to be empty; an entry names the
 * object, the component's type and the field.
 */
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

    // A public reference declared without "?" is one that the composition promises to set. The templates that the scene
    // holds are searched too, since what is made from them later inherits their gaps.
    private static List<string> Unset()
    {
        var nullability = new NullabilityInfoContext();
        var seen = new HashSet<SceneObject>();
        var due = new Queue<SceneObject>(Stage.Current.Roots);
        List<string> unset = [];
        while (due.TryDequeue(out SceneObject? root))
        {
            // Objects may refer to each other in a circle, and the search would not end without
            // this.
            if (!seen.Add(root))
            {
                continue;
            }

            foreach (Component component in root.GetAllInChildren<Component>(includeInactive: true))
            {
                foreach (FieldInfo field in component.GetType().GetFields(BindingFlags.Public | BindingFlags.Instance))
                {
                    // Value types hold no scene object to follow, so they are not read; the null
                    // put here is told apart from a missing reference further down.
                    object? value = field.FieldType.IsValueType ? null : field.GetValue(component);
                    if (value is SceneObject held)
                    {
                        due.Enqueue(held.Root);
                    }
                    else if (value is Component part)
                    {
                        due.Enqueue(part.Object.Root);
                    }
                    else if (value is null && !field.FieldType.IsValueType
                        && nullability.Create(field).WriteState == NullabilityState.NotNull)
                    {
                        unset.Add($"{component.Object.Name}: {component.GetType().Name}.{field.Name}");
                    }
                }
            }
        }

        // Objects that share a name and a component type give the same text for a gap.
        return [.. unset.Distinct()];
    }
}
