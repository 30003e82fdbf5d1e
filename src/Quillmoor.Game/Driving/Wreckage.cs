using System.Numerics;
using Quillmoor.Engine;
using Quillmoor.Engine.Audio;
using Quillmoor.Game.Context;

namespace Quillmoor.Game.Driving;

/// <summary>The pieces of a crash the trigger handlers share: sparks, the metal sound, wreck copies and the shake.</summary>
public static class Wreckage
{
    public const float SparksLifetime = 0.45f;
    public const float CrashVolume = 0.5f;

    /// <summary>A copy of the sparks template at a pose, removed 0.45 s later.</summary>
    public static void Sparks(Behaviour owner, Func<SceneObject>? template, Vector3 position, Quaternion rotation)
    {
        if (template is null) return;
        var copy = owner.Instantiate(template, position, rotation);
        owner.Destroy(copy, SparksLifetime);
    }

    public static void Sparks(Behaviour owner, Func<SceneObject>? template, SceneObject? at)
    {
        if (at is not null) Sparks(owner, template, at.Transform.Position, at.Transform.Rotation);
    }

    /// <summary>Sparks at a marker and the crash sound; a missing piece does not stop the crash.</summary>
    public static void Crash(Behaviour owner, Func<SceneObject>? template, SceneObject? at, AudioClip? clip)
    {
        Sparks(owner, template, at);
        Sound(owner, clip);
    }

    /// <summary>Head-on crash of two trains: both wrecks show and both live trains are hidden.</summary>
    public static void HeadOn(SceneObject? playerWreck, SceneObject? otherWreck, SceneObject? playerTrain, SceneObject? otherTrain)
    {
        SwapIn(playerWreck);
        SwapIn(otherWreck);
        otherTrain?.SetActive(false);
        playerTrain?.SetActive(false);
    }

    /// <summary>The crash sound once at half volume on the handler's own audio source.</summary>
    public static void Sound(Behaviour owner, AudioClip? clip)
    {
        if (clip is null) return;
        var source = owner.GetComponent<AudioSource>() ?? owner.Owner.AddComponent<AudioSource>();
        source.PlayOneShot(clip, CrashVolume);
    }

    /// <summary>Shows a wreck copy and detaches it, so that it stays when the live train is hidden.</summary>
    public static void SwapIn(SceneObject? wreck)
    {
        if (wreck is null) return;
        wreck.SetActive(true);
        wreck.SetParent(null, true);
    }

    /// <summary>The device shakes once when vibration is on.</summary>
    public static void Vibrate(Behaviour owner)
    {
        if (PrefKeys.IsOn(owner.Prefs.GetString(PrefKeys.Vibration))) owner.Device.Vibrate();
    }

    /// <summary>The rotation that turns the up direction onto a contact normal.</summary>
    public static Quaternion UpTo(Vector3 normal)
    {
        if (normal.LengthSquared() < 1e-10f) return Quaternion.Identity;
        var to = Vector3.Normalize(normal);
        float dot = Vector3.Dot(Vector3.UnitY, to);
        if (dot > 0.99999f) return Quaternion.Identity;
        if (dot < -0.99999f) return Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI);
        var axis = Vector3.Normalize(Vector3.Cross(Vector3.UnitY, to));
        return Quaternion.CreateFromAxisAngle(axis, MathF.Acos(dot));
    }
}
