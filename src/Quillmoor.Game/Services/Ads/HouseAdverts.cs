using Quillmoor.Engine.Rendering;
using Quillmoor.Game.Context;

namespace Quillmoor.Game.Services.Ads;

/// <summary>The adverts the house network shows: every mode of the catalogue, and the train shop.</summary>
public static class HouseAdverts
{
    public static IReadOnlyList<HouseAdvert> All { get; } = Build();

    private static List<HouseAdvert> Build()
    {
        var adverts = ModeCatalogue.MenuModes.Select(m => new HouseAdvert(m.Name,
            $"Play {m.Look.Title}!", $"来玩{m.Look.ChineseTitle}!", m.Look.Blurb + ".", m.Look.ChineseBlurb + "。", m.Look.Icon, m.Look.Color)).ToList();
        adverts.Add(new HouseAdvert("Shop", "New trains in the shop", "商店里有新列车", "Earn coins on the line and buy the Greenvale Diesel.",
            "在线路上赚取金币,购买绿谷内燃机车。", "train", Color.Hex("#2F80ED")));
        return adverts;
    }

    /// <summary>
    /// The next advert to show. Personalised adverts (the player agreed) skip the mode being played,
    /// so they point to something new; otherwise the adverts simply take turns.
    /// </summary>
    public static HouseAdvert Pick(int turn, bool personalised, string? currentMode)
    {
        var choice = personalised && !string.IsNullOrEmpty(currentMode)
            ? All.Where(a => a.Subject != currentMode).ToList()
            : All.ToList();
        return choice[((turn % choice.Count) + choice.Count) % choice.Count];
    }
}
