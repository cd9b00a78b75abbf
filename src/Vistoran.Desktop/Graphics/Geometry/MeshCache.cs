using Silk.NET.OpenGL;
using Vistoran.Platform.Rendering;

namespace Vistoran.Desktop.Graphics;

/// <summary>The large meshes on the GPU. Each goes there when it is first seen.</summary>
internal sealed class MeshCache(GL gl) : IDisposable
{
    private readonly Dictionary<Mesh, ResidentMesh> _residents = [];

    public long Frame { get; set; }
    public int Count => _residents.Count;

    public ResidentMesh Get(Mesh mesh)
    {
        if (!_residents.TryGetValue(mesh, out ResidentMesh? resident) || resident.Version != mesh.Version)
        {
            resident?.Dispose();
            _residents[mesh] = resident = new ResidentMesh(gl, mesh);
        }

        resident.LastUsedFrame = Frame;
        return resident;
    }

    /// <summary>Notes that a mesh is still in use, if perhaps out of sight.</summary>
    public void Keep(Mesh mesh)
    {
        if (!StreamedGeometry.Suits(mesh) && _residents.TryGetValue(mesh, out ResidentMesh? resident))
        {
            resident.LastUsedFrame = Frame;
        }
    }

    public void ReleaseUnusedSince(long frame)
    {
        foreach ((Mesh mesh, ResidentMesh resident) in _residents)
        {
            if (resident.LastUsedFrame < frame)
            {
                resident.Dispose();
                _residents.Remove(mesh);
            }
        }
    }

    public void Dispose() => ReleaseUnusedSince(long.MaxValue);
}
