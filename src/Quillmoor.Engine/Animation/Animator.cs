namespace Quillmoor.Engine.Animation;

/// <summary>
/// Parameters of an animation state machine, by name: bools, integers, floats and triggers. Content behaviours
/// read them to pose doors, people and props (a door slides open while "DoorOpen" is set) and consume triggers
/// when they act on them. A parameter gets its kind from its first write; reading a name that was never written
/// (or has another kind) gives the default: false, 0, or no trigger.
/// </summary>
public sealed class Animator : Component
{
    private readonly Dictionary<string, AnimatorParameter> _parameters = new(StringComparer.Ordinal);

    public bool Enabled { get; set; } = true;

    /// <summary>Playback speed that content applies to its motion (1 is normal).</summary>
    public float Speed { get; set; } = 1f;

    /// <summary>Counts every change of a parameter's value.</summary>
    public int ChangeCount { get; private set; }

    /// <summary>Raised with the parameter's name after its value changed.</summary>
    public event Action<Animator, string>? ParameterChanged;

    public bool HasParameter(string name) => _parameters.ContainsKey(name);

    public void SetBool(string name, bool value) => Set(name, AnimatorParameterType.Bool, value ? 1 : 0, nameof(SetBool));

    public bool GetBool(string name) => Get(name, AnimatorParameterType.Bool) != 0;

    public void SetInteger(string name, int value) => Set(name, AnimatorParameterType.Int, value, nameof(SetInteger));

    public int GetInteger(string name) => (int)Get(name, AnimatorParameterType.Int);

    public void SetFloat(string name, float value) =>
        Set(name, AnimatorParameterType.Float, float.IsFinite(value) ? value : 0, nameof(SetFloat));

    public float GetFloat(string name) => (float)Get(name, AnimatorParameterType.Float);

    /// <summary>Sets a trigger; it stays set until someone consumes or resets it.</summary>
    public void SetTrigger(string name) => Set(name, AnimatorParameterType.Trigger, 1, nameof(SetTrigger));

    public void ResetTrigger(string name) => Set(name, AnimatorParameterType.Trigger, 0, nameof(ResetTrigger));

    /// <summary>True once for each time the trigger was set: reading it clears it.</summary>
    public bool ConsumeTrigger(string name)
    {
        if (Get(name, AnimatorParameterType.Trigger) == 0) return false;
        Set(name, AnimatorParameterType.Trigger, 0, nameof(ConsumeTrigger));
        return true;
    }

    private double Get(string name, AnimatorParameterType type) =>
        _parameters.TryGetValue(name, out var p) && p.Type == type ? p.Value : 0;

    private void Set(string name, AnimatorParameterType type, double value, string operation)
    {
        if (_parameters.TryGetValue(name, out var p))
        {
            if (p.Type != type)
            {
                Owner?.World?.Log.Write($"Animator on '{Owner.Path}': parameter \"{name}\" is a {p.Type}; {operation} ignored");
                return;
            }
            if (p.Value == value) return;
        }
        else if (value == 0)
        {
            // A new parameter at its default: nothing a reader could see has changed.
            _parameters[name] = new AnimatorParameter(type, 0);
            return;
        }
        _parameters[name] = new AnimatorParameter(type, value);
        ChangeCount++;
        RaiseChanged(name);
    }

    private void RaiseChanged(string name)
    {
        var handler = ParameterChanged;
        if (handler is null) return;
        if (Owner?.World is { } world) world.Guard(this, "ParameterChanged", () => handler(this, name));
        else handler(this, name);
    }
}
