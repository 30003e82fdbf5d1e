using Quillmoor.Engine;

namespace Quillmoor.Game.Driving.Passengers;

/// <summary>The conductor path editor's track: the spline's control points and the points that can replace its tail.</summary>
#pragma warning disable CS8981 // the editor's scripts know it by its lower-case name
public sealed class trainconductor : Behaviour
#pragma warning restore CS8981
{
    public SceneObject?[] Trainsplinepoints = Array.Empty<SceneObject?>();
    public SceneObject?[] changepoints = Array.Empty<SceneObject?>();
    public SceneObject? trainsplin;
    public SceneObject? changesplin;

    /// <summary>Replaces the track after point <paramref name="n"/> by the change points from <paramref name="n"/> on.</summary>
    public void ReplaceTail(int n)
    {
        if (n < 0 || n >= Trainsplinepoints.Length)
        {
            Log.Write($"trainconductor: no point {n} of {Trainsplinepoints.Length} to change the track after");
            return;
        }
        for (int k = n + 1; k < Trainsplinepoints.Length; k++)
            if (Trainsplinepoints[k] is { } gone) Destroy(gone);
        if (changepoints.Length < Trainsplinepoints.Length)
            Log.Write($"trainconductor: {changepoints.Length} change points for {Trainsplinepoints.Length} track points; the tail is cut short");
        for (int k = n; k < Trainsplinepoints.Length && k < changepoints.Length; k++)
            if (changepoints[k] is { } point && trainsplin is not null) point.SetParent(trainsplin, true);
    }
}
