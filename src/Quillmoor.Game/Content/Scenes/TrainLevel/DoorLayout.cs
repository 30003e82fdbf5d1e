using System.Numerics;
using Quillmoor.Game.Content.Models;
using Quillmoor.Game.Content.Routes;

namespace Quillmoor.Game.Content.Scenes.TrainLevel;

/// <summary>
/// Where a train model's doors, aisles and seats are, in the frame of its nose on the line (x to the right,
/// y up from the ground, z forward), and the platform beside them on one side.
/// </summary>
internal sealed class DoorLayout
{
    private readonly float _side;
    private readonly float _halfWidth;
    private readonly float _floor;
    private readonly List<(Vector3 Door, float Dir)> _pairs = new();

    public DoorLayout(int model, TrackSide side)
    {
        var style = TrainModels.Style(model);
        _side = (float)side;
        _halfWidth = style.Profile.HalfWidth;
        _floor = TrackMeshes.RailTop + style.Profile.WallBottom;
        var offsets = TrainModels.CarOffsets(model);
        var doorways = CarriageBuilder.Doorways(style);
        for (int c = 1; c < offsets.Count; c++)
            for (int k = 0; k < 2; k++)
            {
                float z = -offsets[c] + doorways[k * (doorways.Count - 1)];
                _pairs.Add((new Vector3(0, 0, z), k == 0 ? 1f : -1f));
            }
    }

    /// <summary>Two doorways per carriage (the first and the last), with the way along the car to the seats.</summary>
    public IEnumerable<(Vector3 Door, float Dir)> Pairs() => _pairs;

    public Vector3 Platform(float fromEdge, float z) =>
        new(_side * (StationMeshes.PlatformEdge + fromEdge), StationMeshes.PlatformHeight, z);

    public Vector3 Doorway(float z) => new(_side * (_halfWidth - 0.35f), _floor, z);

    public Vector3 Aisle(float z) => new(0f, _floor, z);

    public Vector3 Seat(float doorZ, float dir, int n) =>
        new((n % 2 == 0 ? -1f : 1f) * 0.75f, _floor, doorZ + dir * (2.4f + (n / 2 % 2) * 1.2f));
}
