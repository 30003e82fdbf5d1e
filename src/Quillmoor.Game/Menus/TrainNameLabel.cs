using Quillmoor.Engine.UI;
using Quillmoor.Engine;
using Quillmoor.Game.Menus.Legacy;

namespace Quillmoor.Game.Menus;

/// <summary>Shows the name of the train on show in the shop, with its place in the line-up.</summary>
public sealed class TrainNameLabel : Behaviour
{
    public MainMenuManager? menu;
    public List<string> names = new();

    private Text? _text;

    protected override void Awake() => _text = GetComponent<Text>();

    protected override void Update()
    {
        if (_text is null || menu is null) return;
        int n = menu.trainNumber;
        _text.Content = n >= 0 && n < names.Count ? $"{names[n]}   {n + 1} / {names.Count}" : "";
    }
}
