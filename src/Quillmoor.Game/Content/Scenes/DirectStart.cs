using Quillmoor.Engine;
using Quillmoor.Game.Context;

namespace Quillmoor.Game.Content.Scenes;

/// <summary>A level scene started straight from the command line, with no mode chosen by a menu.</summary>
public static class DirectStart
{
    /// <summary>Plays the scene as level <paramref name="level"/> of <paramref name="mode"/>, which <paramref name="storeLevel"/> writes into the game context.</summary>
    public static void PlayAs(Scene scene, string mode, int level, Action<SingletonClass> storeLevel)
    {
        if (SingletonClass.instance is not { currentMode: "" } context) return;
        context.currentMode = mode;
        storeLevel(context);
        scene.World.Log.Write($"{scene.Name} started without a mode; playing it as {mode.ToLowerInvariant()} level {level}");
    }
}
