using Quillmoor.Game.Content.Kit;
using Quillmoor.Engine;

namespace Quillmoor.Game.Content.Scenes.Crane;

/// <summary>The level's containers to pick up, their drop points and the containers shown once delivered, in delivery order, and the yard's train.</summary>
public sealed record CraneTargets(SceneObject LevelContent, List<SceneObject> Pickups, List<SceneObject> DropPoints, List<SceneObject> Dropped,
    DepartingTrain? Train);
