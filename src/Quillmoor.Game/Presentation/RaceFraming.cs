using System.Numerics;
using Quillmoor.Engine;

namespace Quillmoor.Game.Presentation;

/// <summary>
/// Keeps the closest opponent behind the player's train in the chase camera's picture: the camera draws back
/// (up to <see cref="MostBack"/> more than its usual distance) while an opponent runs a little behind, and
/// closes in again as the gap grows past what the picture can hold or the opponent draws level.
/// </summary>
public sealed class RaceFraming : Behaviour
{
    public ChaseCamera? Chase;
    public Transform? Player;
    public List<Transform> Rivals = new();
    public float MostBack = 32f;

    /// <summary>An opponent further back than this is out of the race for the picture.</summary>
    public float FarthestBehind = 90f;

    /// <summary>How fast the distance follows, units per second.</summary>
    public float Rate = 6f;

    private float _base = -1f;

    protected override void Update()
    {
        if (Chase is null || Player is null) return;
        if (_base < 0f) _base = Chase.Distance;
        var forward = Player.Forward;
        float want = 0f;
        foreach (var rival in Rivals)
        {
            if (rival is null) continue;
            float behind = -Vector3.Dot(rival.Position - Player.Position, forward);
            if (behind > 0f && behind < FarthestBehind) want = MathF.Max(want, MathF.Min(MostBack, behind * 0.6f));
        }
        float target = _base + want;
        float step = Rate * Time.DeltaTime;
        Chase.Distance += Math.Clamp(target - Chase.Distance, -step, step);
    }
}
