using System.Numerics;
using Quillmoor.Engine;
using Quillmoor.Engine.Animation;

namespace Quillmoor.Game.Content.Models;

/// <summary>
/// Shows a deer's clips: a bounding run with its legs swinging, or grazing with the head bobbing down.
/// A deer far beyond the player's sight keeps the pose it had.
/// </summary>
public sealed class DeerGait : Behaviour
{
    public SceneObject? Body;
    public SceneObject[] Legs = Array.Empty<SceneObject>();

    private ClipPlayer? _clips;
    private Roadside.PlayerRange? _range;
    private bool _legsStill;

    protected override void Awake() => _clips = GetComponent<ClipPlayer>();

    protected override void Update()
    {
        if (Body is null || _clips is null) return;
        _range ??= World.GetSystem<Roadside.PlayerRange>();
        if (_range.FartherThan(Transform.Position, Roadside.PlayerRange.DetailRange)) return;
        bool running = _clips.CurrentClip?.Name == DeerModel.Run && _clips.IsPlaying;
        float t = Time.Time * (running ? 11f : 1.5f);
        float swing = running ? 38f * MathF.Sin(t) : 0f;
        Body.Transform.LocalPosition = new Vector3(0, running ? 0.18f * MathF.Abs(MathF.Sin(t)) : 0f, 0);
        Body.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, (running ? 6f * MathF.Cos(t) : 4f + 3f * MathF.Sin(t)) * MathUtil.Deg2Rad);
        if (!running && _legsStill) return;
        _legsStill = !running;
        for (int i = 0; i < Legs.Length; i++)
        {
            float sign = (i / 2 == 0) == (i % 2 == 0) ? 1f : -1f;
            Legs[i].Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, sign * swing * MathUtil.Deg2Rad);
        }
    }
}
