namespace Quillmoor.Game.Content.Kit;

/// <summary>The units the screens print beside a number, in English and Chinese.</summary>
public static class Units
{
    public const string Speed = "km/h";
    public const string SpeedChinese = "公里/时";
}
