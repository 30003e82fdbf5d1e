using Quillmoor.Engine.Rendering;

namespace Quillmoor.Game.Content.Models;

/// <summary>The meshes of one train, built once and shared by every copy of it.</summary>
public sealed record TrainMeshes(Mesh Locomotive, CarriageMeshes Carriage)
{
    public static TrainMeshes Build(TrainStyle style) => new(LocomotiveBuilder.Build(style), CarriageBuilder.Build(style));
}
