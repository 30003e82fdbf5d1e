using System.Numerics;
using Quillmoor.Engine;

namespace Quillmoor.Game.Roadside;

/// <summary>
/// Where the player's train is, for roadside life that can rest while the train is far away: the first
/// active object tagged "Player", looked up once and again only when it goes away, and read once a frame.
/// Every camera of a train level follows the train, so what is this far from it is beyond the haze.
/// </summary>
public sealed class PlayerRange : EngineSystem
{
    public const string PlayerTag = "Player";

    /// <summary>Beyond this a figure is a few pixels tall: its poses and gaits need not be kept up.</summary>
    public const float DetailRange = 250f;

    /// <summary>Frames between two searches while no player is found.</summary>
    public const int SearchInterval = 30;

    private SceneObject? _player;
    private int _frame = -1;
    private int _nextSearch;
    private Vector3 _at;
    private bool _known;

    /// <summary>The player's position this frame; false when the world has no active player.</summary>
    public bool TryPosition(out Vector3 at)
    {
        int frame = World.Clock.FrameCount;
        if (frame != _frame)
        {
            _frame = frame;
            Refresh(frame);
        }
        at = _at;
        return _known;
    }

    /// <summary>True when the player is known and further than <paramref name="distance"/> from <paramref name="point"/>.</summary>
    public bool FartherThan(Vector3 point, float distance) =>
        TryPosition(out var at) && Vector3.DistanceSquared(point, at) > distance * distance;

    private void Refresh(int frame)
    {
        if (_player is not { IsDestroyed: false, ActiveInHierarchy: true } || !_player.CompareTag(PlayerTag))
        {
            _player = null;
            if (frame >= _nextSearch)
            {
                _player = World.FindWithTag(PlayerTag);
                _nextSearch = frame + SearchInterval;
            }
        }
        _known = _player is not null;
        if (_known) _at = _player!.Transform.Position;
    }

    protected override void OnSceneUnloaded()
    {
        _player = null;
        _known = false;
        _nextSearch = 0;
    }
}
