namespace Quillmoor.Game.Presentation;

/// <summary>How far the gameplay cameras draw: to the route's haze, and a little further on machines with more memory.</summary>
public static class DrawDistance
{
    public const int SmallMemoryMb = 2048;
    public const float LargeExtra = 50f;
}
