using Quillmoor.Engine.Rendering;
using Quillmoor.Engine;
using Quillmoor.Engine.UI;

namespace Quillmoor.Game.Modes.Puzzle;

/// <summary>A level-grid button: its picture when open and its three stars.</summary>
public sealed class LevelButtonScript : Behaviour
{
    public Color star = Color.Hex("#FFC83D");
    public Color levelUnlocked = Color.Hex("#FF8A3D");
    public List<Image> stars = new();

    /// <summary>The first <paramref name="count"/> star images get the star picture.</summary>
    public void SetStars(int count)
    {
        for (int i = 0; i < stars.Count && i < count; i++) stars[i].IconColor = star;
    }
}
