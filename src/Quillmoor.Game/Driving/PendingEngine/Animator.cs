/*
 * Stores animation parameters by case-sensitive name, booleans and integers apart, so one name can
 * hold both; nothing here plays an animation.
 */
namespace Quillmoor.Engine.Animation;

// Stand-in until the engine's animation parameters land; removed when they do.
public sealed class Animator : Component
{
    private readonly Dictionary<string, bool> _bools = new(StringComparer.Ordinal);
    private readonly Dictionary<string, int> _ints = new(StringComparer.Ordinal);

    public bool Enabled { get; set; } = true;

    public void SetBool(string name, bool value) => _bools[name] = value;

    /// <summary>
    /// A name that was never set reads as false.
    /// </summary>
    public bool GetBool(string name) => _bools.TryGetValue(name, out var v) && v;

    public void SetInteger(string name, int value) => _ints[name] = value;

    public int GetInteger(string name) => _ints.TryGetValue(name, out var v) ? v : 0;

    /// <summary>
    /// Shares the booleans' store, so it reads true through GetBool until SetBool clears it.
    /// </summary>
    public void SetTrigger(string name) => _bools[name] = true;
}
