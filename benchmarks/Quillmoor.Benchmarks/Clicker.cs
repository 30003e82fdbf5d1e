using Quillmoor.Engine;
using Quillmoor.Engine.UI;

namespace Quillmoor.Benchmarks;

/// <summary>Presses the buttons at the given paths one after another, a second apart, the way a player would click them.</summary>
public sealed class Clicker : Behaviour
{
    public Queue<string> Paths = new();

    private float _wait = 1f;

    protected override void Update()
    {
        _wait -= Time.UnscaledDeltaTime;
        if (_wait > 0 || Paths.Count == 0) return;
        _wait = 1f;
        var path = Paths.Dequeue();
        if (World.Find(path)?.GetComponent<Button>() is { } button) button.Click();
        else Log.Write($"Clicker: no button at {path}");
    }
}
