using System.Collections.Concurrent;

namespace Quillmoor.Engine.UI;

/// <summary>
/// The icons images can name (<see cref="Image.Icon"/>). The game registers its drawings at start;
/// the UI renderer looks them up by exact name.
/// </summary>
public static class IconLibrary
{
    private static readonly ConcurrentDictionary<string, IconDrawing> Drawings = new(StringComparer.Ordinal);

    public static void Register(string name, IconDrawing drawing) => Drawings[name] = drawing;

    public static bool TryGet(string name, out IconDrawing drawing) => Drawings.TryGetValue(name, out drawing!);

    public static bool Has(string name) => Drawings.ContainsKey(name);

    public static IEnumerable<string> Names => Drawings.Keys;
}
