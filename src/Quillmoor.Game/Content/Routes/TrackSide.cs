/*
 * Sides of the track as signs for lateral offsets, right positive.
 */
namespace Quillmoor.Game.Content.Routes;

public enum TrackSide
{
    Left = -1,
    Right = 1,
}
