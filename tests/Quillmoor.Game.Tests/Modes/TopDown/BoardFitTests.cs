/*
 * Projects each signal, switch, detector and train through the board camera and notes those
 * outside the margins. One bot on level 1 supplies the camera and the manager's list of all
 * levels, and misses are gathered first so that one failure names them all.
 */
using Quillmoor.Game.Modes.TopDown;

namespace Quillmoor.Game.Tests.Modes.TopDown;

/// <summary>Every level's signals, switches, stations and trains are on screen, clear of the bars, at 16:9, 16:10 and 4:3.</summary>
public sealed class BoardFitTests
{
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1280, 800)]
    [InlineData(1024, 768)]
    [InlineData(800, 600)]
    public void Every_piece_of_every_level_is_in_view(int width, int height)
    {
        using var bot = new BoardBot(1, width, height);
        // The bar scales with the screen height, plus 5 percent to spare: 67.2 pixels at 720 and
        // 56 at 600. The other edges use a fixed 8 pixels.
        float topBar = height * 64f / 720f * 1.05f;
        var misses = new List<string>();
        foreach (var level in bot.Manager.LevelDataGObjs)
            foreach (var piece in level.SelfAndDescendants())
            {
                bool matters = piece.GetComponent<traindetector>() is not null || piece.GetComponent<Stop_Trigger>() is not null
                    || piece.GetComponent<Change_Path>() is not null || piece.GetComponent<AiTrainCollision>() is not null;
                if (!matters) continue;
                var p = bot.ScreenPoint(piece);
                if (p.X < 8 || p.X > width - 8 || p.Y < topBar || p.Y > height - 8) misses.Add($"{level.Name}/{piece.Name} at {p}");
            }
        Assert.True(misses.Count == 0, string.Join("\n", misses));
    }
}
