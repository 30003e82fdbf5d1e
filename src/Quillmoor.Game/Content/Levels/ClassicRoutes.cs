using System.Numerics;
using Quillmoor.Engine.Rendering;
using Quillmoor.Game.Content.Routes;

namespace Quillmoor.Game.Content.Levels;

/// <summary>
/// The routes only the classic city-train menu loads by fixed build index: the career run, the
/// classic races 6 to 10 and the classic challenge levels 14 to 21. They are the campaign's
/// routes driven again at another time of day or in other weather.
/// </summary>
public static class ClassicRoutes
{
    public const int CareerIndex = 39;

    public static readonly RouteLook Dusk = new()
    {
        Sky = Color.Hex("#D9825B"), Fog = Color.Hex("#B97A68"), FogStart = 80f, FogEnd = 330f, Ambient = new Color(0.40f, 0.34f, 0.42f),
        Sun = new Color(1f, 0.62f, 0.4f), SunDirection = Vector3.Normalize(new Vector3(-0.85f, -0.3f, 0.25f)), Ground = Color.Hex("#5F8044"),
    };

    public static readonly RouteLook Night = new()
    {
        Sky = Color.Hex("#1B2540"), Fog = Color.Hex("#222E48"), FogStart = 60f, FogEnd = 260f, Ambient = new Color(0.26f, 0.28f, 0.38f),
        Sun = new Color(0.55f, 0.6f, 0.8f), SunDirection = Vector3.Normalize(new Vector3(0.3f, -1f, -0.4f)), Ground = Color.Hex("#34503A"),
    };

    public static readonly RouteLook Mist = new()
    {
        Sky = Color.Hex("#A9B2BA"), Fog = Color.Hex("#B3BBC2"), FogStart = 40f, FogEnd = 210f, Ambient = new Color(0.55f, 0.56f, 0.58f),
        Sun = new Color(0.85f, 0.86f, 0.88f), Ground = Color.Hex("#6C8A5E"),
    };

    public static readonly RouteLook Snow = new()
    {
        Sky = Color.Hex("#C9D6E2"), Fog = Color.Hex("#DCE4EC"), FogStart = 70f, FogEnd = 300f, Ambient = new Color(0.62f, 0.64f, 0.70f),
        Sun = new Color(1f, 0.97f, 0.93f), Ground = Color.Hex("#E8EDF2"),
    };

    private static readonly RouteLook[] Looks = [Dusk, Night, Mist, Snow];

    /// <summary>Build index, scene name, level number it plays as, and its route.</summary>
    public static IReadOnlyList<(int BuildIndex, string Name, int Level, RouteData Route)> All { get; } = Build();

    private static List<(int, string, int, RouteData)> Build()
    {
        var campaign = ChallengeRoutes.Levels;
        var list = new List<(int, string, int, RouteData)>
        {
            (CareerIndex, "CareerRoute", campaign.Count, Variant(campaign[^1], "Career run", Dusk)),
        };
        for (int i = 0; i < 5; i++)
            list.Add((48 + i, "ClassicRacingLevel" + (i + 6), i + 6, Variant(campaign[i % campaign.Count], $"Classic race {i + 6}", Looks[(i + 1) % 4])));
        for (int i = 0; i < 8; i++)
            list.Add((53 + i, "ClassicChallengeLevel" + (i + 14), i + 14,
                Variant(campaign[i % campaign.Count], $"Classic route {i + 14}", Looks[i % 4])));
        return list;
    }

    private static RouteData Variant(RouteData route, string label, RouteLook look) =>
        route with { Name = $"{route.Name} ({label})", Look = look };
}
