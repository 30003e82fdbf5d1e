using Quillmoor.Engine;

namespace Quillmoor.Game.Context;

/// <summary>The chosen language ("LanguageSet": 0 English, anything else Chinese) for texts a script writes itself.</summary>
public static class GameLanguage
{
    public static bool IsChinese(IPreferenceStore prefs) => prefs.GetInt(PrefKeys.LanguageSet) != 0;

    public static string Pick(IPreferenceStore prefs, string english, string chinese) => IsChinese(prefs) ? chinese : english;
}
