using Quillmoor.Engine;
using Quillmoor.Engine.Physics;

namespace Quillmoor.Game.Driving;

#pragma warning disable CS8981 // the scenes know the hint trigger by its lower-case name
/// <summary>A hint trigger on the line: the player's train passing shows its hint for 3 s.</summary>
public sealed class turningTutor : Behaviour
#pragma warning restore CS8981
{
    public const float Shown = 3f;

    public SceneObject? turingobj;

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.CompareTag("Player")) return;
        turingobj?.SetActive(true);
        Invoke(TutrObjOff, Shown);
    }

    public void TutrObjOff() => turingobj?.SetActive(false);
}
