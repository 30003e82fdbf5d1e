/*
 * Leads the player from choosing a driver to the loading of the cutscene. MoveCamLeft and
 * MoveCamRight note a direction and schedule ChangeDriver, which changes drivernu; Update glides
 * the camera to the matching point. SelectDriver ends the choice and starts a chain of delayed
 * calls: ShowDriverSitAnim, ShowCheckList, then StartLvl. Skip drops whatever is pending and goes
 * to StartLvl directly. _selected blocks further choosing, and _loadRequested lets the hand-over
 * to the menu happen once.
 */
using System.Collections;
using Quillmoor.Engine.Animation;
using Quillmoor.Engine.Audio;
using Quillmoor.Engine.UI;
using Quillmoor.Engine;
using Quillmoor.Game.Context;
using Quillmoor.Game.Menus.Legacy;

namespace Quillmoor.Game.Menus;

/// <summary>
/// The driver selection before a challenge level: the camera shows one driver at a time, the
/// player steps between them and picks one, who salutes; then the sit-down set, the checklist
/// with the horn, and the cutscene load. Skip goes straight to the load.
/// </summary>
public sealed class TrainDriverSelector : Behaviour
{
    public const float ChangeDelay = 1f;
    public const float SaluteSeconds = 2f;
    public const float SitSeconds = 5f;
    public const float ChecklistSeconds = 8f;

    public List<SceneObject> CameraMovePts = new();
    public Text? SelectedDriverName;
    public SceneObject? Camera;
    /// <summary>
    /// One index for the camera points, the animators and the driver name, and the value saved for
    /// the chosen driver, so those lists must share one order.
    /// </summary>
    public int drivernu;
    public float Speed = 3f;
    public List<Animator> driveranimator = new();
    /// <summary>
    /// The animator of the driver on show; SetAnimator replaces it after each change, and the other
    /// methods act on whichever is set.
    /// </summary>
    public Animator? MainAnimator;
    public bool RightMovebtnpressbool;
    public SceneObject? DriverSitAnim;
    public SceneObject? BtnPanels;
    public SceneObject? BlackImgPanel;
    public SceneObject? CamDriverSelect;
    public SceneObject? ChecklistPanel;
    public SceneObject? CamCheckList;
    public SceneObject? skipbtn;
    public AudioSource? TrainHorn;
    public int k = 5;

    private readonly Random _random = new();
    private bool _selected;
    private bool _loadRequested;

    protected override void Start() => skipbtn?.SetActive(Prefs.GetInt(PrefKeys.PlayerName) == 1);

    protected override void Update()
    {
        if (Camera is null || drivernu < 0 || drivernu >= CameraMovePts.Count) return;
        var goal = CameraMovePts[drivernu].Transform.Position;
        var from = Camera.Transform.Position;
        // Covers a share of the remaining distance, so the camera slows as it arrives: at Speed 3
        // and a 0.02 s frame it moves 6 %, or 0.6 of 10 units. The clamp stops a frame longer than
        // 1/3 s from overshooting.
        Camera.Transform.Position = from + (goal - from) * MathUtil.Clamp01(Speed * Time.DeltaTime);
    }

    public void MoveCamRight()
    {
        if (_selected) return;
        // The direction is only noted here; ChangeDriver reads it when the delay ends, which gives
        // the current driver a second to look sad.
        RightMovebtnpressbool = true;
        SetIdleSadAnim();
        Invoke(ChangeDriver, ChangeDelay);
    }

    public void MoveCamLeft()
    {
        if (_selected) return;
        RightMovebtnpressbool = false;
        SetIdleSadAnim();
        Invoke(ChangeDriver, ChangeDelay);
    }

    public void ChangeDriver()
    {
        // These two calls must come before SetAnimator, while MainAnimator still belongs to the
        // driver being left.
        MainAnimator?.SetBool(DriverAnimParams.Sadbool, false);
        MainAnimator?.SetInteger(DriverAnimParams.EmotionState, DriverAnimParams.Changing);
        if (RightMovebtnpressbool)
        {
            drivernu++;
            // Stepping right past the last camera point returns to driver 0.
            if (drivernu >= CameraMovePts.Count) drivernu = 0;
        }
        else
        {
            drivernu--;
            if (drivernu < 0) drivernu = 1;
        }
        SetDriverName();
        // Has to run before the idle emotion is set, or the emotion would go to the previous
        // driver.
        SetAnimator();
        SetAnimation_On_AnimState();
    }

    /// <summary>Stores the driver, salutes and starts the timed sequence; later presses change nothing.</summary>
    public void SelectDriver()
    {
        if (_selected) return;
        _selected = true;
        // SelectedDriver uses this number as an index into its own models.
        Prefs.SetInt(PrefKeys.Driver, drivernu);
        MainAnimator?.SetBool(DriverAnimParams.Salute, true);
        // First of three waits: 2, 5 and 8 seconds add up to 15 from the pick to the load when
        // nothing is skipped.
        Invoke(ShowDriverSitAnim, SaluteSeconds);
    }

    public void ShowDriverSitAnim()
    {
        CamDriverSelect?.SetActive(false);
        BtnPanels?.SetActive(false);
        BlackImgPanel?.SetActive(true);
        DriverSitAnim?.SetActive(true);
        // Each step schedules the next one, so at most one step of the sequence is waiting at a
        // time.
        Invoke(ShowCheckList, SitSeconds);
    }

    public void ShowCheckList()
    {
        ChecklistPanel?.SetActive(true);
        TrainHorn?.Play();
        CamCheckList?.SetActive(true);
        DriverSitAnim?.SetActive(false);
        Invoke(StartLvl, ChecklistSeconds);
    }

    /// <summary>Hands over to the menu's cutscene load; runs once, however it is reached.</summary>
    public void StartLvl()
    {
        // Both the checklist timer and Skip lead here; whichever comes second is ignored.
        if (_loadRequested) return;
        _loadRequested = true;
        ChecklistPanel?.SetActive(false);
        skipbtn?.SetActive(false);
        var menu = FindMenu();
        menu?.ShowLoadingPanel();
        StartRoutine(Load());
        menu?.LoadTrainLvl();
    }

    public void Skip()
    {
        // Without this, a waiting step could still open the checklist and sound the horn after the
        // load has been requested.
        CancelInvoke();
        StartLvl();
    }

    /// <summary>Back to the menu, only while still choosing.</summary>
    public void Back()
    {
        // Once a driver is picked the timed sequence is running, so going back is no longer
        // offered.
        if (_selected) return;
        FindMenu()?.BackFromDriverSelection();
    }

    public void SetIdleSadAnim() => MainAnimator?.SetBool(DriverAnimParams.Sadbool, true);

    public void SetDriverName()
    {
        // A driver without a name leaves the previous text in place.
        if (SelectedDriverName is not null && DriverNames.Of(drivernu) is { } name) SelectedDriverName.Content = name;
    }

    public void SetAnimator()
    {
        // For an index without an animator, MainAnimator keeps its old value and the gap is
        // logged.
        if (drivernu >= 0 && drivernu < driveranimator.Count) MainAnimator = driveranimator[drivernu];
        else Log.Write($"TrainDriverSelector: no driver {drivernu} to show; {driveranimator.Count} are set");
    }

    public void SetAnimation_On_AnimState()
    {
        // The upper bound of Next is exclusive, so the result runs from 0 to IdleEmotions - 1.
        k = _random.Next(0, DriverAnimParams.IdleEmotions);
        MainAnimator?.SetInteger(DriverAnimParams.EmotionState, k);
    }

    public IEnumerator Load() => LoadingSpinner.Spin(Device);

    private IDriverSelectionMenu? FindMenu()
    {
        // Inactive objects are searched too, so the menu is found even if its object is switched
        // off during the selection. Callers must accept null.
        var menu = World.FindObjectOfType<IDriverSelectionMenu>(includeInactive: true);
        if (menu is null) Log.Write("TrainDriverSelector: no main menu in the scene to hand over to");
        return menu;
    }
}
