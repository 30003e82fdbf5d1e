/*
 * Hooks a button's three events to the caller's list, so entries from several buttons keep their
 * true order, and returns the same button for chaining.
 */
using Quillmoor.Engine.UI;

namespace Quillmoor.Engine.Tests.UI;

/// <summary>Writes "name.press", "name.release" and "name.click" into a shared journal.</summary>
internal static class ButtonRecorder
{
    public static Button Record(this Button button, List<string> journal, string name)
    {
        button.OnPress.AddListener(() => journal.Add(name + ".press"));
        button.OnRelease.AddListener(() => journal.Add(name + ".release"));
        button.OnClick.AddListener(() => journal.Add(name + ".click"));
        return button;
    }
}
