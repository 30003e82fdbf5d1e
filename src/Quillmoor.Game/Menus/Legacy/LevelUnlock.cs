/*
 * Turns lock covers on or off by comparing numbered unlock keys in the store with 1. LateUpdate
 * repeats this for the level covers, whose array position plus a first key number gives the key,
 * and for the mode covers, which share key 12. The message methods work apart from that: they show
 * a panel or set an animator flag, then leave a timed call to undo it.
 */
using Quillmoor.Engine;
using Quillmoor.Engine.Animation;
using Quillmoor.Game.Context;

namespace Quillmoor.Game.Menus.Legacy;

/// <summary>
/// Lock covers of the older menu, driven by the older "UnlockedLevel" + N keys and rebuilt every
/// frame from the store, with the short timed messages of the locked modes.
/// </summary>
public sealed class LevelUnlock : Behaviour
{
    /// <summary><c>LockLevel10</c> … <c>LockLevel21</c>: "UnlockedLevel10" … "UnlockedLevel21".</summary>
    public SceneObject?[] LockLevel = new SceneObject?[12];
    public SceneObject? SecModeLock, ThirdModeLock;
    /// <summary><c>LockLevel14Challeng</c> … <c>LockLevel21Challeng</c>: "UnlockedLevel46" … "UnlockedLevel53".</summary>
    public SceneObject?[] LockLevelChalleng = new SceneObject?[8];
    public SceneObject? ImpossibleModeLock, PuzzleModeLock, TrainManagerModeLock, MainMenuPuzzleModeLock, ForkliftModeLock;
    /// <summary><c>LockLevel22</c> … <c>LockLevel25</c>: "UnlockedLevel23" … "UnlockedLevel26".</summary>
    public SceneObject?[] LockLevel22To25 = new SceneObject?[4];
    /// <summary><c>RaceLockLevel6</c> … <c>RaceLockLevel10</c>: "UnlockedLevel40" … "UnlockedLevel44".</summary>
    public SceneObject?[] RaceLockLevel = new SceneObject?[5];
    /// <summary><c>ForkliftLockLevel32</c> … <c>ForkliftLockLevel38</c>: the same numbers.</summary>
    public SceneObject?[] ForkliftLockLevel = new SceneObject?[7];
    public Animator? modeLockAnimator;
    public SceneObject? Racinmsgpanel, Impossiblemsgpanel, Forkliftmsgpanel, CareerMsgPanel, Puzzlemsgpanel, Puzzlemsgpanel2;

    /// <summary>
    /// A level counts as open at exactly 1; another stored number keeps its cover on.
    /// </summary>
    private bool Open(int n) => Prefs.GetInt(PrefKeys.Stem(PrefKeys.UnlockedLevel, n)) == 1;

    /// <summary>
    /// The array is built anew on every read, so it holds what the fields contain at that moment.
    /// These six covers open together.
    /// </summary>
    private SceneObject?[] ModeLocks => [PuzzleModeLock, TrainManagerModeLock, MainMenuPuzzleModeLock, ForkliftModeLock, SecModeLock, ThirdModeLock];

    /// <summary>
    /// Key 9 is written as open on every load of the menu; the covers here start at key 10, so none
    /// of them depends on it.
    /// </summary>
    protected override void Awake() => Prefs.SetInt(PrefKeys.Stem(PrefKeys.UnlockedLevel, 9), 1);

    protected override void Start()
    {
        if (!Open(12)) return;
        foreach (var cover in ModeLocks) cover?.SetActive(false);
    }

    /// <summary>
    /// Polling the store means an unlock shows without a refresh call, but a cover switched
    /// elsewhere is set back here on the next pass.
    /// </summary>
    protected override void LateUpdate()
    {
        Cover(LockLevel, 10);
        foreach (var cover in ModeLocks) cover?.SetActive(!Open(12));
        Cover(LockLevelChalleng, 46);
        Cover(LockLevel22To25, 23);
        Cover(RaceLockLevel, 40);
        Cover(ForkliftLockLevel, 32);
    }

    private void Cover(SceneObject?[] covers, int firstKey)
    {
        // The array order is part of the rule: in RaceLockLevel, which starts at key 40, entry 2
        // follows key 42. Empty entries are skipped but still use up their number.
        for (int i = 0; i < covers.Length; i++) covers[i]?.SetActive(!Open(firstKey + i));
    }

    /// <summary>
    /// Drops the timed hides that are still waiting.
    /// </summary>
    protected override void OnDisable() => CancelInvoke();

    public void LockModeMsg()
    {
        modeLockAnimator?.SetBool("ON", true);
        Invoke(LockAnimFalse, 1f);
    }

    public void LockAnimFalse() => modeLockAnimator?.SetBool("ON", false);

    public void RacingModeMsg() => ShowFor(Racinmsgpanel, RacingModeMsghide, 2f);
    public void RacingModeMsghide() => Racinmsgpanel?.SetActive(false);
    public void ImpossibleModeMsg() => ShowFor(Impossiblemsgpanel, ImpossibleModeMsghide, 2f);
    public void ImpossibleModeMsghide() => Impossiblemsgpanel?.SetActive(false);
    public void CareerModeMsg() => ShowFor(CareerMsgPanel, CareerModeMsghide, 2f);
    public void CareerModeMsghide() => CareerMsgPanel?.SetActive(false);
    public void ForkliftModeMsg() => ShowFor(Forkliftmsgpanel, ForkliftModeMsghide, 2f);
    public void ForkliftModeMsghide() => Forkliftmsgpanel?.SetActive(false);
    public void PuzzleModeMsg() => ShowFor(Puzzlemsgpanel, PuzzleModeMsghide, 2f);
    public void PuzzleModeMsghide() => Puzzlemsgpanel?.SetActive(false);
    public void PuzzleMenuModeMsg() => ShowFor(Puzzlemsgpanel2, PuzzleMenuModeMsghide, 3f);
    public void PuzzleMenuModeMsghide() => Puzzlemsgpanel2?.SetActive(false);

    /// <summary>
    /// The hide method is passed in beside its panel, so the two must match or the wrong panel
    /// closes when the time is up.
    /// </summary>
    private void ShowFor(SceneObject? panel, Action hide, float seconds)
    {
        panel?.SetActive(true);
        Invoke(hide, seconds);
    }
}
