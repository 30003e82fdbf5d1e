using Quillmoor.Engine.Audio;
using Quillmoor.Engine;
using Quillmoor.Game.Content.Kit;

namespace Quillmoor.Game.Content.Scenes.TrainLevel;

/// <summary>The train's switchable sounds: each loops on an object of its own that the motion script shows and hides.</summary>
internal static class ConsistSound
{
    public static SceneObject Loop(SceneObject parent, string name, AudioClip clip, float volume)
    {
        var obj = new SceneObject(name, parent);
        obj.AddComponent(new AudioSource { Clip = clip, Loop = true, Volume = volume, PlayOnAwake = true });
        obj.SetActive(false);
        return obj;
    }
}
