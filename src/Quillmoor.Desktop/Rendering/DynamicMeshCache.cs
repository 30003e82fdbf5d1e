/*
 * Keeps uploaded copies of meshes keyed by object identity, so two mesh objects with equal
 * contents get separate uploads. Get returns the stored model while its version matches, and
 * otherwise packs, uploads and stores a new one. The cache owns these models: Get after a version
 * change, KeepOnly, Clear and Dispose unload them, so a returned model must not be held past those
 * calls.
 */
using System.Numerics;
using Quillmoor.Engine;
using Quillmoor.Engine.Rendering;

namespace Quillmoor.Desktop.Rendering;

/// <summary>Each distinct mesh of a moving renderer, uploaded once and again whenever its version changes.</summary>
public sealed class DynamicMeshCache : IDisposable
{
    private readonly Dictionary<Mesh, GpuModel> _models = new(ReferenceEqualityComparer.Instance);
    private readonly GameLog _log;

    public DynamicMeshCache(GameLog log) => _log = log;

    public int Count => _models.Count;

    public GpuModel Get(Mesh mesh)
    {
        if (_models.TryGetValue(mesh, out var model))
        {
            if (model.Version == mesh.Version) return model;
            // A model stored at version 3 for a mesh now at 4 is unloaded here; its entry is
            // replaced after the upload.
            model.Dispose();
        }
        if (mesh.IsReleased)
            _log.Write("Renderer: a fixed scenery mesh was asked for after its lists were let go of; that renderer is not drawn apart from its cell");
        var packer = new MeshPacker();
        packer.Expect(mesh.Positions.Count, mesh.Indices.Count);
        packer.Add(mesh, Matrix4x4.Identity, Color.White);
        var parts = packer.Finish();
        if (packer.DroppedTriangles > 0)
            _log.Write($"Renderer: a mesh has {packer.DroppedTriangles} triangles with indices outside its vertices; they are not drawn");
        var (min, max) = mesh.Bounds();
        model = new GpuModel(parts.Select(GpuPart.Upload).ToList(), mesh.Version, new Aabb(min, max));
        _models[mesh] = model;
        return model;
    }

    /// <summary>Unloads every mesh that is not in <paramref name="inUse"/>.</summary>
    public void KeepOnly(IReadOnlySet<Mesh> inUse)
    {
        // The keys are copied to a list first, so the loop does not remove entries from the
        // dictionary while enumerating it.
        foreach (var mesh in _models.Keys.Where(m => !inUse.Contains(m)).ToList())
        {
            _models[mesh].Dispose();
            _models.Remove(mesh);
        }
    }

    /// <summary>Unloads every mesh.</summary>
    public void Clear()
    {
        foreach (var m in _models.Values) m.Dispose();
        _models.Clear();
    }

    public void Dispose() => Clear();
}
