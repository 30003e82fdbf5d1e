using Quillmoor.Engine;

namespace Quillmoor.Game.Roadside;

/// <summary>A spinning prop: turns by set degrees about its own axes every frame, whatever the frame time.</summary>
public sealed class RotatingAroundYAxis : Behaviour
{
    public float Speedx;
    public float Speedy = 2f;
    public float Speedz;

    protected override void Update() => Transform.Rotate(new System.Numerics.Vector3(Speedx, Speedy, Speedz));
}
