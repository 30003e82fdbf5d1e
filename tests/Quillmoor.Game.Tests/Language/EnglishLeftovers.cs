using System.Text.RegularExpressions;
using Quillmoor.Engine;
using Quillmoor.Engine.UI;
using Quillmoor.Game.Content.Levels;
using Quillmoor.Game.Content.Models;
using Quillmoor.Game.Menus;
using Quillmoor.Game.Modes.Puzzle;
using Quillmoor.Testing;

namespace Quillmoor.Game.Tests.Language;

/// <summary>
/// Finds English words left on a screen that speaks Chinese. Names stay as they are (stations, races, trains,
/// drivers, the game's own name) and so do the names printed on the keys.
/// </summary>
public static partial class EnglishLeftovers
{
    private static readonly string[] KeyNames = ["Enter", "Esc", "Tab", "Space", "Shift", "Ctrl", "Alt", "Backspace"];

    private static readonly string[] OwnNames = ["QUILLMOOR", "Quillmoor", "English"];

    /// <summary>Every proper name the screens may print, longest first so a name inside a longer one goes with it.</summary>
    private static readonly Lazy<string[]> Names = new(() =>
    {
        var routes = Enumerable.Range(1, 64).Select(ChallengeRoutes.For).OfType<Content.Routes.RouteData>()
            .Concat(ClassicRoutes.All.Select(r => r.Route))
            .Concat(Enumerable.Range(1, 16).Select(RacingLevels.For).OfType<RacingLevel>().Select(r => r.Route));
        var stations = routes.SelectMany(r => new[] { r.Start.Name, r.Intermediate?.Name ?? "", r.Final.Name, r.Name });
        var races = Enumerable.Range(1, 16).Select(RacingLevels.For).OfType<RacingLevel>().Select(r => r.Title);
        var trains = Enumerable.Range(0, TrainModels.Count).Select(TrainModels.DisplayName);
        var drivers = new[] { DriverNames.Eric, DriverNames.David };
        return stations.Concat(races).Concat(trains).Concat(drivers).Concat(OwnNames).Concat(KeyNames)
            .Where(n => n.Length > 0).Distinct().OrderByDescending(n => n.Length).ToArray();
    });

    [GeneratedRegex("[A-Za-z]{2,}")]
    private static partial Regex Word();

    /// <summary>The words a text shows in Chinese: its own content when shown, its Chinese words when a hidden label carries them.</summary>
    private static string? ChineseWords(Text text)
    {
        if (text.IsShown) return text.Content;
        if (text.Owner.GetComponent<LanguageLabel>() is { } label) return label.ChineseText;
        if (text.Owner.GetComponent<EarnHintText>() is { } earn) return earn.chineseFormat;
        return null; // hidden and filled in by its script when it shows
    }

    public static string? Untranslated(string words)
    {
        foreach (var name in Names.Value) words = words.Replace(name, "", StringComparison.Ordinal);
        return Word().Match(words) is { Success: true } m ? m.Value : null;
    }

    /// <summary>"path :: words" for every text of the world that would show English words in Chinese.</summary>
    public static List<string> In(GameHarness game) =>
        game.FindAll<Text>()
            .Select(t => (Text: t, Words: ChineseWords(t)))
            .Where(x => x.Words is not null && Untranslated(x.Words) is not null)
            .Select(x => $"{PathOf(x.Text.Owner)} :: {x.Words}")
            .Distinct()
            .ToList();

    private static string PathOf(SceneObject o) => o.Parent is { } p ? PathOf(p) + "/" + o.Name : o.Name;
}
