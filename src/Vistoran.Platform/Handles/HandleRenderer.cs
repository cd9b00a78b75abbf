using Vistoran.Platform.Rendering;

namespace Vistoran.Platform.Handles;

/// <summary>Chooses the cameras that show the handles and the outlines of the selection.</summary>
public sealed class HandleRenderer : Component
{
    public void AddRenderCamera(Camera camera) => camera.CullingMask = camera.CullingMask.With(Object.Layer);

    public void RemoveRenderCamera(Camera camera) => camera.CullingMask = camera.CullingMask.Without(Object.Layer);
}
