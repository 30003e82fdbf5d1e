/*
 * Carries the intro cutscene from its fade-in to the loading of the level. Start shows the stored
 * train, and EnableTrainMove, StopTrain and OpenDoors act on the train as the timeline proceeds.
 * Update watches the player and, once it is no longer playing, sets iscomplete and calls
 * LoadNextScene. SkipTimeline loads nothing itself: it jumps the timeline to its end, so a skipped
 * cutscene finishes along the same path as a watched one.
 */
using System.Collections;
using Quillmoor.Engine.Animation;
using Quillmoor.Engine.Rendering;
using Quillmoor.Engine.Timeline;
using Quillmoor.Engine.UI;
using Quillmoor.Engine;
using Quillmoor.Game.Context;
using Quillmoor.Game.Driving;
using Quillmoor.Game.Menus.Legacy;
using Quillmoor.Game.Presentation;

namespace Quillmoor.Game.Menus;

/// <summary>
/// Runs the intro cutscene "NewScene": shows the chosen train, fades in, lets the timeline drive
/// the train in, stop it and open its doors, and loads the challenge level when the timeline
/// ends or is skipped.
/// </summary>
public sealed class TmeLineManager : Behaviour
{
    public const float FadeSeconds = 0.6f;

    public List<SceneObject> trains = new();
    public TrainMove? trainMove;
    public List<Animator> dooranimators = new();
    public UIFader? fader;
    public TimelinePlayer? playableDirector;
    /// <summary>The caption box of the cutscene; the timeline shows and hides it.</summary>
    public SceneObject? dialogContainer;
    public Button? skippButton;
    public SceneObject? loading;
    public Camera? mainCam;
    public bool startedPlaying;
    /// <summary>
    /// Latch that lets Update start the level load a single time.
    /// </summary>
    public bool iscomplete;

    protected override void Start()
    {
        Device.StopActivityIndicator();
        ShowSelectedTrain();
        fader?.Fade(FADE.FadeIn, FadeSeconds, 0f);
    }

    protected override void Update()
    {
        // With no player assigned the pattern does not match, so the cutscene counts as over on
        // the first update.
        if (iscomplete || playableDirector is { IsPlaying: true }) return;
        // Set before the load is requested, so a further update before the scene changes cannot
        // request it again.
        iscomplete = true;
        Log.Write("TimeLine end");
        skippButton?.Owner.SetActive(false);
        LoadNextScene();
    }

    public void LoadNextScene()
    {
        loading?.SetActive(true);
        // The stored number is used directly as a scene build index; one without a scene leads
        // back to the menu.
        int level = Prefs.GetInt(PrefKeys.ChallengelvlNu);
        Log.Write("Load Scene");
        if (Scenes.Lookup(level) is null)
        {
            Log.Write($"TmeLineManager: no level at build index {level}; back to the menu");
            Scenes.LoadScene(SceneMap.MainMenu);
            return;
        }
        Scenes.LoadScene(level);
    }

    public void SkipTimeline() => StartRoutine(Skip());

    private IEnumerator Skip()
    {
        skippButton?.Owner.SetActive(false);
        fader?.Fade(FADE.FadeOut, FadeSeconds, 0f);
        // Waits as long as the fade-out lasts, so the jump to the end happens behind a dark
        // screen.
        yield return new WaitForSeconds(FadeSeconds);
        if (playableDirector is null) yield break;
        // There is no yield between these three calls, so Update does not run while the player is
        // paused halfway through the jump.
        playableDirector.Pause();
        playableDirector.SetTime(playableDirector.Duration);
        playableDirector.Resume();
    }

    public void EnableTrainMove()
    {
        if (trainMove is not null) trainMove.Enabled = true;
    }

    public void StopTrain()
    {
        // Raises the brake flag and leaves the component enabled, so it can still act on it.
        if (trainMove is not null) trainMove.ApplyBrakesBool = true;
    }

    public void OpenDoors()
    {
        foreach (var doors in dooranimators)
        {
            // The two parameters are opposites and are changed together, so the animator is not
            // left with both set.
            doors.SetBool(IntroAnimParams.DoorOpen, true);
            doors.SetBool(IntroAnimParams.DoorClosed, false);
        }
    }

    public void PlayTimeline(TimelineAsset timelineAsset)
    {
        if (playableDirector is null) return;
        playableDirector.Play(timelineAsset);
        startedPlaying = true;
        skippButton?.Owner.SetActive(true);
    }

    private void ShowSelectedTrain()
    {
        if (trains.Count == 0) return;
        int v = Prefs.GetInt(PrefKeys.SelectTrain);
        if (v < 0 || v >= trains.Count)
        {
            Log.Write($"TmeLineManager: no cutscene train {v}; showing train 0");
            v = 0;
        }
        // Only switches a model on; the other trains have to be inactive in the scene already.
        trains[v].SetActive(true);
    }
}
