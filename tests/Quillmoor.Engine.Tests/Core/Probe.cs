/*
 * Lets tests compare callback order as plain strings: the overrides go through Note, which adds
 * entries such as "a.Awake" to the journal.
 */
using Quillmoor.Engine;

namespace Quillmoor.Engine.Tests.Core;

/// <summary>A behaviour that writes every lifecycle step it receives into a shared journal.</summary>
internal sealed class Probe : Behaviour
{
    /// <summary>
    /// A probe starts with a list of its own, so a shared one must be assigned before the probe
    /// wakes or its first entries are lost to the test.
    /// </summary>
    public List<string> Journal { get; set; } = new();
    public string Label { get; set; } = "p";

    private void Note(string step) => Journal.Add($"{Label}.{step}");

    protected override void Awake() => Note("Awake");
    protected override void OnEnable() => Note("OnEnable");
    protected override void Start() => Note("Start");
    protected override void FixedUpdate() => Note("FixedUpdate");
    protected override void Update() => Note("Update");
    protected override void LateUpdate() => Note("LateUpdate");
    protected override void OnDisable() => Note("OnDisable");
    protected override void OnDestroy() => Note("OnDestroy");
}
