namespace Quillmoor.Engine.Animation;

/// <summary>Advances every clip player on an active object by the scaled frame time, at the end of each frame.</summary>
public sealed class AnimationSystem : EngineSystem
{
    private readonly List<ClipPlayer> _players = new();

    internal void Register(ClipPlayer p)
    {
        if (!_players.Contains(p)) _players.Add(p);
    }

    internal void Unregister(ClipPlayer p) => _players.Remove(p);

    protected internal override void OnFrameEnd(float unscaledDt)
    {
        float dt = World.Clock.FrameDelta;
        if (dt <= 0) return;
        for (int i = 0; i < _players.Count; i++)
            if (_players[i].IsLive) _players[i].Advance(dt);
    }
}
