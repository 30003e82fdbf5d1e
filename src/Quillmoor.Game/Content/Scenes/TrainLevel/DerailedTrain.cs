using System.Numerics;
using Quillmoor.Engine;

namespace Quillmoor.Game.Content.Scenes.TrainLevel;

/// <summary>
/// A wrecked train: shown in the live train's place, each car takes the pose its live twin had and is thrown
/// askew, the front cars most, as if the train had jumped the rails.
/// </summary>
public sealed class DerailedTrain : Behaviour
{
    public List<(Transform Wreck, Transform Live)> Cars = new();

    protected override void OnEnable()
    {
        for (int i = 0; i < Cars.Count; i++)
        {
            var (wreck, live) = Cars[i];
            float k = MathF.Max(0f, 1f - i * 0.3f);
            float sign = i % 2 == 0 ? 1f : -1f;
            var askew = Quaternion.CreateFromYawPitchRoll(sign * (14f * k + 4f) * MathUtil.Deg2Rad, 0f, -sign * (18f * k + 3f) * MathUtil.Deg2Rad);
            wreck.Position = live.Position + live.Right * (sign * (1.2f * k + 0.3f)) + Vector3.UnitY * 0.1f;
            wreck.Rotation = live.Rotation * askew;
        }
    }
}
