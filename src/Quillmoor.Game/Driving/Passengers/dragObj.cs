using System.Globalization;
using System.Numerics;
using Quillmoor.Engine;
using Quillmoor.Engine.Physics;

namespace Quillmoor.Game.Driving.Passengers;

/// <summary>
/// The conductor's marker: pressed and dragged it stays at its rest place; running into a volume tagged
/// "conductorchange" whose name is a point number swaps the track's tail after that point.
/// </summary>
public sealed class dragObj : Behaviour
{
    public const string ChangeTag = "conductorchange";

    public Vector3 screenPoint;
    public Vector3 offset;
    public trainconductor? CDuc;
    public Vector3 realpos;

    protected override void Start()
    {
        CDuc = World.FindObjectOfType<trainconductor>();
        realpos = Transform.Position;
    }

    /// <summary>Press on the marker, with the pointer's screen point and its world point at the marker's depth.</summary>
    public void Press(Vector3 pointerScreen, Vector3 pointerWorld)
    {
        screenPoint = pointerScreen;
        offset = Transform.Position - pointerWorld;
        Transform.Position = realpos;
    }

    /// <summary>Drag to a new world point: the marker follows at its height and is put back in the same frame.</summary>
    public void Drag(Vector3 pointerWorld)
    {
        var at = pointerWorld + offset;
        Transform.Position = new Vector3(at.X, Transform.Position.Y, at.Z);
        Transform.Position = realpos;
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.CompareTag(ChangeTag)) return;
        if (!int.TryParse(other.Owner.Name, NumberStyles.Integer, CultureInfo.InvariantCulture, out int n))
        {
            Log.Write($"dragObj: the change volume '{other.Owner.Name}' is not named by a point number; nothing changed");
            return;
        }
        if (CDuc is null) Log.Write("dragObj: no trainconductor in the scene; nothing changed");
        else CDuc.ReplaceTail(n);
    }
}
