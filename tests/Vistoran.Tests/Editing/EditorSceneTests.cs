namespace Vistoran.Tests.Editing;

public sealed class EditorSceneTests
{
    [Fact]
    public void The_steps_decide_the_camera_and_whether_the_tools_are_out()
    {
        using var app = TestApp.Editing(TestDocument.OneRoom());
        LevelDesignController design = app.Pool.LevelDesignController;
        AssertCamera(DesignCameraMode.OrbitCamera, canWalk: false);

        app.EnterStep(ExhibitionStep.PlacingArtifacts);
        app.Click("CameraModes/Fly");
        AssertCamera(DesignCameraMode.FlyCamera, canWalk: true);

        app.EnterStep(ExhibitionStep.Preview);
        AssertCamera(DesignCameraMode.FPCamera, canWalk: false);
        Assert.False(design.Kit.IsRunning || app.IsShown("CameraModes"));

        app.EnterStep(ExhibitionStep.StoryTelling);
        AssertCamera(DesignCameraMode.OrbitCamera, canWalk: false);
        Assert.True(design.Kit.IsRunning && design.Camera.OrbitCameraToggle.IsOn);

        void AssertCamera(DesignCameraMode mode, bool canWalk)
        {
            CameraController cameras = app.Pool.CameraController;
            Assert.Equal((mode, canWalk), (design.Camera.ActiveCameraMode, design.Camera.FPCameraToggle.IsInteractable));
            Assert.Equal(
                (mode == DesignCameraMode.FPCamera, mode == DesignCameraMode.OrbitCamera, mode == DesignCameraMode.FlyCamera),
                (cameras.IsFirstPerson, cameras.Orbit.IsEnabled, design.Kit.FocusCamera.IsInputEnabled));
        }
    }
}
