using Quillmoor.Engine;
using Quillmoor.Engine.Physics;
using Quillmoor.Engine.UI;

namespace Quillmoor.Game.Content.Scenes.TrainLevel;

/// <summary>A volume before a hazard that words the driver's warning notice for what lies ahead.</summary>
public sealed class NoticeWording : Behaviour
{
    public Text? Label;
    public string Wording = "";
    public string ChineseWording = "";

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.CompareTag("Player") && Label is not null) Kit.Localized.Reword(Label, Wording, ChineseWording.Length > 0 ? ChineseWording : Wording);
    }
}
