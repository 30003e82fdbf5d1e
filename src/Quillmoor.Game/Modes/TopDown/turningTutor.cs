using Quillmoor.Engine;
using Quillmoor.Engine.Physics;

namespace Quillmoor.Game.Modes.TopDown;

/// <summary>A hint volume: the player's train passing it shows a hint for three seconds.</summary>
#pragma warning disable CS8981 // the scenes know it by its lower-case name
public class turningTutor : Behaviour
#pragma warning restore CS8981
{
    public const float ShowTime = 3f;

    public SceneObject? turingobj;

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.CompareTag("Player")) return;
        turingobj?.SetActive(true);
        Invoke(TutrObjOff, ShowTime);
    }

    public void TutrObjOff() => turingobj?.SetActive(false);
}
