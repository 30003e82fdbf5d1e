namespace Quillmoor.Game.Content.Levels.TopDown;

/// <summary>
/// A junction where <see cref="Branch"/> (whose first point lies on <see cref="Main"/>) leaves the main line.
/// Passing trains lock it; an automatic junction sets itself to the branch for every train that comes along
/// <see cref="AutoFrom"/> (a line that joins the main line before the junction) and stays locked after.
/// </summary>
public sealed record BoardSwitch(string Name, string Main, string Branch, string? AutoFrom = null)
{
    public bool IsAutomatic => AutoFrom is not null;
}
