using EngineMesh = Hearthline.Engine.Rendering.Mesh;

namespace Hearthline.Engine.Raylib;

/// <summary>
/// The GPU copies of generated meshes, uploaded on first draw and again when the mesh's version changes;
/// copies not drawn for a while are freed, so meshes the game dropped do not stay on the GPU.
/// </summary>
internal sealed class MeshCache : IDisposable
{
    private const int SweepInterval = 300;
    private readonly Dictionary<EngineMesh, Entry> entries = new(ReferenceEqualityComparer.Instance);
    private readonly List<EngineMesh> stale = [];
    private long frame;

    /// <summary>The uploaded copy of <paramref name="mesh"/> as it is now.</summary>
    public GpuMesh Get(EngineMesh mesh)
    {
        if (!entries.TryGetValue(mesh, out var entry))
        {
            entry = new Entry(GpuMesh.Upload(mesh), mesh.Version);
            entries.Add(mesh, entry);
        }
        else if (entry.Version != mesh.Version)
        {
            entry.Gpu.Unload();
            entry.Gpu = GpuMesh.Upload(mesh);
            entry.Version = mesh.Version;
        }

        entry.LastFrame = frame;
        return entry.Gpu;
    }

    /// <summary>Called once per drawn frame: every few seconds the copies that were not drawn since the last sweep are freed.</summary>
    public void EndFrame()
    {
        frame++;
        if (frame % SweepInterval != 0)
        {
            return;
        }

        foreach (var (mesh, entry) in entries)
        {
            if (frame - entry.LastFrame > SweepInterval)
            {
                stale.Add(mesh);
            }
        }

        foreach (var mesh in stale)
        {
            entries[mesh].Gpu.Unload();
            entries.Remove(mesh);
        }

        stale.Clear();
    }

    public void Dispose()
    {
        foreach (var entry in entries.Values)
        {
            entry.Gpu.Unload();
        }

        entries.Clear();
    }

    private sealed class Entry(GpuMesh gpu, int version)
    {
        public GpuMesh Gpu { get; set; } = gpu;

        public int Version { get; set; } = version;

        public long LastFrame { get; set; }
    }
}
