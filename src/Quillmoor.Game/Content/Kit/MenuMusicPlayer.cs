using Quillmoor.Engine;
using Quillmoor.Engine.Audio;
using Quillmoor.Game.Menus;

namespace Quillmoor.Game.Content.Kit;

/// <summary>The menus' music object: a source and the player that picks one of the two menu themes.</summary>
public static class MenuMusicPlayer
{
    public static SceneObject Create(Scene scene, float volume)
    {
        var music = scene.Create("BackgroundMusic");
        music.AddComponent<AudioSource>().Volume = volume;
        var player = music.AddComponent<BackgroundMusic>();
        player.otherClip1 = MenuMusic.StationTheme;
        player.otherClip2 = MenuMusic.TravelTheme;
        player.A1 = music;
        return music;
    }
}
