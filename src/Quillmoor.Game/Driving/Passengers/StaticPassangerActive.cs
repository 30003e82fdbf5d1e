using Quillmoor.Engine;

namespace Quillmoor.Game.Driving.Passengers;

/// <summary>Shows one of three platform crowds, drawn at random when the platform starts; the fourth is never shown.</summary>
public sealed class StaticPassangerActive : Behaviour
{
    public SceneObject[] StaticPassangersActiveNo = Array.Empty<SceneObject>();
    public int Counter;

    /// <summary>The draw, for tests to fix; the shared generator by default.</summary>
    public Random Dice = Random.Shared;

    protected override void Start()
    {
        Counter = Dice.Next(0, 3);
        if (StaticPassangersActiveNo.Length < 4)
            Log.Write($"StaticPassangerActive on '{Owner.Path}': {StaticPassangersActiveNo.Length} crowds where four are expected");
        for (int i = 0; i < Math.Min(4, StaticPassangersActiveNo.Length); i++) StaticPassangersActiveNo[i]?.SetActive(i == Counter);
    }
}
