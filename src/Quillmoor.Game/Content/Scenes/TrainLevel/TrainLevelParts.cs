using Quillmoor.Engine;
using Quillmoor.Game.Content.Routes;
using Quillmoor.Game.Driving;
using Quillmoor.Game.Presentation;

namespace Quillmoor.Game.Content.Scenes.TrainLevel;

/// <summary>What the shared train-level builder made: the route, the screen, the manager, the train and the cameras.</summary>
public sealed record TrainLevelParts(BuiltRoute Route, HudParts Hud, GameMaster Manager, TrainRig Rig, SceneObject Camera,
    CameraControllerScript Cameras);
