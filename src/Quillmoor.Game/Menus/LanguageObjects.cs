using Quillmoor.Engine;
using Quillmoor.Game.Context;

namespace Quillmoor.Game.Menus;

/// <summary>Shows the English or the Chinese object, following "LanguageSet" every frame.</summary>
public sealed class LanguageObjects : Behaviour
{
    public SceneObject? English_Object;
    public SceneObject? Chinese_Object;

    protected override void Update()
    {
        bool chinese = Prefs.GetInt(PrefKeys.LanguageSet) != 0;
        English_Object?.SetActive(!chinese);
        Chinese_Object?.SetActive(chinese);
    }
}
