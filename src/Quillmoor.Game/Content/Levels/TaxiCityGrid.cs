using System.Numerics;

namespace Quillmoor.Game.Content.Levels;

/// <summary>
/// The measures of the taxi city: a square grid of junctions one block apart, two-lane streets with parking
/// lanes along the kerbs, pavements and building plots. Traffic keeps right.
/// </summary>
public static class TaxiCityGrid
{
    /// <summary>Junctions along each side of the grid (numbered 0 to Size − 1).</summary>
    public const int Size = 5;

    /// <summary>Distance between neighbouring junctions.</summary>
    public const float Pitch = 44f;

    public const float HalfRoad = 7f;
    public const float Lane = 2.2f;
    public const float Parking = 5.4f;
    public const float Pavement = 3.2f;

    /// <summary>Where the taxi stands at a stand, off the lane toward the kerb.</summary>
    public const float PullOver = 4.2f;

    public static Vector3 Node((int X, int Z) junction) => new((junction.X - (Size - 1) / 2f) * Pitch, 0f, (junction.Z - (Size - 1) / 2f) * Pitch);

    /// <summary>The right-hand side of a direction of travel on the ground.</summary>
    public static Vector3 RightOf(Vector3 direction) => Vector3.Normalize(new Vector3(direction.Z, 0f, -direction.X));

    public static float Extent => (Size - 1) / 2f * Pitch;
}
