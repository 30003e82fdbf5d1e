/*
 * Play creates the sparks as children of its owner, Update moves and fades them by age, and Clear
 * destroys them at the end of their life. The list of sparks doubles as the playing state: when it
 * is empty, Update does nothing.
 */
using System.Numerics;
using Quillmoor.Engine;
using Quillmoor.Engine.Rendering;
using Quillmoor.Engine.UI;

namespace Quillmoor.Game.Modes.Puzzle;

/// <summary>A burst of little stars flying out of a widget and fading (the result dialog's star effect).</summary>
public sealed class UiBurst : Behaviour
{
    public int count = 10;
    public float life = 0.8f, speed = 220f, size = 22f;
    public Color color = Color.Hex("#FFE27A");

    private readonly List<(RectTransform Rect, Image Image, Vector2 Velocity)> _bits = new();
    private float _age;

    public void Play()
    {
        // Removes sparks of a burst still running, so a quick second call restarts it.
        Clear();
        _age = 0;
        for (int i = 0; i < count; i++)
        {
            // Spreads the sparks evenly round the circle: 10 sparks lie 36 degrees apart.
            float angle = MathF.Tau * i / count + 0.3f;
            var bit = new SceneObject("Spark", Owner);
            var rect = bit.AddComponent<RectTransform>().At(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(size, size));
            var image = bit.AddComponent(new Image { Color = Color.Clear, Icon = "star", IconColor = color, RaycastTarget = false });
            // Speed cycles through 0.7, 1.0 and 1.3 times the base, so 220 gives 154, 220 and 286.
            _bits.Add((rect, image, new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * speed * (0.7f + 0.3f * (i % 3))));
        }
    }

    public bool IsPlaying => _bits.Count > 0;

    protected override void Update()
    {
        if (_bits.Count == 0) return;
        _age += Time.UnscaledDeltaTime;
        float t = MathF.Min(1f, _age / life);
        foreach (var (rect, image, velocity) in _bits)
        {
            // As t runs from 0 to 1 whatever the life, velocity is in effect the whole distance
            // flown.
            rect.AnchoredPosition = velocity * t;
            image.IconColor = color with { A = 1f - t };
        }
        if (t >= 1f) Clear();
    }

    private void Clear()
    {
        foreach (var bit in _bits) World.DestroyImmediate(bit.Rect.Owner);
        _bits.Clear();
    }
}
