using Quillmoor.Engine;
using Quillmoor.Engine.UI;
using Quillmoor.Game.Context;
using Quillmoor.Game.Services;

namespace Quillmoor.Game.Modes.Puzzle;

public sealed partial class GameManager
{
    /// <summary>
    /// Follows the chain of connected tiles from the start tile; when it reaches the goal the train
    /// sets off. Each walk starts from an empty waypoint list, and a running train's list is left alone.
    /// </summary>
    public void CheckPathCompleted()
    {
        if (goalAchieved || ball is null || ball.move || startTile is null) return;
        ball.ClearWaypoints();
        var current = startTile.TileAt(startTile.connectionPoint1);
        Tile previous = startTile;
        for (int guard = 0; current is not null && guard <= boardGridWidth * boardGridHeight; guard++)
        {
            if (!current.IsConnected())
            {
                ball.ClearWaypoints();
                return;
            }
            var next = CheckNextPath(current, previous);
            ball.AddWaypoint(current.Transform.Position);
            if (next is null)
            {
                ball.move = true;
                SoundManager.instance?.Play(SoundManager.instance.pathCompletedSound);
                return;
            }
            previous = current;
            current = next;
        }
        ball.ClearWaypoints();
    }

    /// <summary>The tile after <paramref name="current"/> on the chain: at point 2 unless that is where we came from, else at point 1.</summary>
    public static Tile? CheckNextPath(Tile current, Tile previous)
    {
        if (current.TileAt(current.connectionPoint2) is { } two && !ReferenceEquals(two, previous)) return two;
        if (current.TileAt(current.connectionPoint1) is { } one && !ReferenceEquals(one, previous)) return one;
        return null;
    }

    /// <summary>At the goal every loose tile jumps off the board.</summary>
    public void SendLooseTilesFlying()
    {
        foreach (var obj in World.FindAllWithTag(PuzzleTags.Tile))
            if (obj.GetComponent<Tile>() is { isStartTile: false, isGoalTile: false } tile && !tile.IsConnected())
                tile.FlyOff(_random);
    }

    /// <summary>Stores the best stars, then opens the next level, or marks the pack done and opens the next pack.</summary>
    public void FinishLevel()
    {
        string starsKey = PrefKeys.PuzzleLevelStars(currentPack, currentLevel);
        int best = PuzzleProgress.Stars(Prefs, Log, starsKey, 3);
        if (stars > best)
        {
            Prefs.SetInt(starsKey, stars);
            string packStars = PrefKeys.PuzzlePackStars(currentPack);
            Prefs.SetInt(packStars, PuzzleProgress.Stars(Prefs, Log, packStars, maxLevels * 3) + stars - best);
        }
        if (currentLevel + 1 > maxLevels)
        {
            Prefs.SetInt(PrefKeys.PuzzlePackCompleted(currentPack), 1);
            if (currentPack + 1 <= maxPacks) Prefs.SetInt(PrefKeys.PuzzlePack(currentPack + 1), 1);
            else congratsPending = true;
        }
        else
        {
            Prefs.SetInt(PrefKeys.PuzzleLevel(currentPack, currentLevel + 1), 1);
        }
    }

    /// <summary>Opens the result dialog once, over the whole screen, and lights its stars.</summary>
    public void ShowLevelCompletedDialog(int won)
    {
        if (_resultShown || levelCompletedDialog is null) return;
        _resultShown = true;
        levelCompletedDialog.GetComponent<RectTransform>()?.Fill();
        levelCompletedDialog.Owner.SetActive(true);
        levelCompletedDialog.ShowStars(won);
        CustomAnalytics.eventMessage("Puzzle_" + currentLevel + "_Finish");
    }
}
