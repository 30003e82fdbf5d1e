namespace Quillmoor.Desktop.Rendering;

/// <summary>
/// Picks the resolution of the 3D view as a share of the window. A fixed choice (100, 75 or 50 %) is
/// kept as it is. Auto starts at the share that gives about as many pixels as a 1280×720 window, then
/// steps down while frames miss <see cref="BudgetSeconds"/> and back up once the frames show room for
/// the larger picture (raster cost grows with the square of the share). Auto goes no lower than four fifths
/// of its starting share (and never below half), so that a busy moment does not blur the view. A step
/// down that does not make the frames at least a tenth faster (a machine busy with other work, or a
/// frame bound by something other than pixels) is taken back, and Auto then holds for a while.
/// </summary>
public sealed class RenderScaler
{
    public const float BudgetSeconds = 1f / 60f;
    public const int Auto = 0;

    /// <summary>
    /// The shares Auto moves between, largest first. There is no 90 %: its off-screen picture and depth
    /// hold more memory than drawing straight to the window does (13 MB more at 1920×1080) for a fifth
    /// fewer pixels.
    /// </summary>
    public static readonly float[] Levels = { 1f, 0.8f, 0.7f, 0.6f, 0.5f };

    private const int ReferencePixels = 1280 * 720;
    private const int Window = 20;
    private const int SlowToStepDown = 6;
    private const int CalmToStepUp = 120;
    private const float Headroom = 0.8f;

    private int _choice = -1;
    private int _level;
    private int _lowest = Levels.Length - 1;
    private int _frames, _slow, _calm;
    private double _windowWork, _lastWindowMean;
    private double _beforeStepMean = double.NaN;
    private int _hold;
    private const int HoldFrames = 600;
    private const double NeededGain = 0.9;
    private int _pixels;

    /// <summary>The share of the window's width and height the 3D view is drawn at.</summary>
    public float Scale { get; private set; } = 1f;

    /// <summary>Sets the player's choice (<see cref="Auto"/>, or a percentage) and the window's size.</summary>
    public void Choose(int choice, int width, int height)
    {
        int pixels = Math.Max(1, width) * Math.Max(1, height);
        if (choice == _choice && (choice != Auto || pixels == _pixels)) return;
        bool firstAuto = choice == Auto && _choice != Auto;
        _choice = choice;
        if (choice != Auto)
        {
            Scale = Math.Clamp(choice / 100f, Levels[^1], 1f);
            return;
        }
        // A new window size starts Auto again from the share that suits its pixel count.
        if (firstAuto || pixels != _pixels)
        {
            _hold = 0;
            _beforeStepMean = double.NaN;
            float guess = MathF.Min(1f, MathF.Sqrt(ReferencePixels / (float)pixels));
            _level = Lowest(guess);
            _lowest = Lowest(guess * 0.8f);
            Restart();
        }
        _pixels = pixels;
    }

    /// <summary>Takes the work time of the frame just drawn (step, drawing and presenting).</summary>
    public void Report(float workSeconds)
    {
        if (_choice != Auto || !float.IsFinite(workSeconds)) return;
        _frames++;
        _windowWork += workSeconds;
        if (_hold > 0) _hold--;
        if (workSeconds > BudgetSeconds) _slow++;
        float up = _level > 0 ? Levels[_level - 1] / Levels[_level] : 1f;
        // Would this frame still fit the budget with the next larger picture?
        _calm = workSeconds * up * up < BudgetSeconds * Headroom ? _calm + 1 : 0;
        if (_frames >= Window && !double.IsNaN(_beforeStepMean))
        {
            // The first whole window after a step down: keep the step only if it paid.
            bool paid = _windowWork / _frames < _beforeStepMean * NeededGain;
            _beforeStepMean = double.NaN;
            if (!paid)
            {
                _level--;
                _hold = HoldFrames;
                Restart();
                return;
            }
        }
        if (_slow >= SlowToStepDown && _level < _lowest && _hold == 0 && double.IsNaN(_beforeStepMean))
        {
            _beforeStepMean = _frames > 0 ? _windowWork / _frames : _lastWindowMean;
            _level++;
            Restart();
        }
        else if (_calm >= CalmToStepUp && _level > 0)
        {
            _level--;
            Restart();
        }
        else if (_frames >= Window)
        {
            _lastWindowMean = _windowWork / _frames;
            _frames = 0;
            _slow = 0;
            _windowWork = 0;
        }
    }

    /// <summary>The index of the largest level not above <paramref name="share"/> (the last one when all are).</summary>
    private static int Lowest(float share)
    {
        int i = Array.FindIndex(Levels, l => l <= share + 1e-3f);
        return i < 0 ? Levels.Length - 1 : i;
    }

    private void Restart()
    {
        Scale = Levels[_level];
        _frames = _slow = _calm = 0;
        _windowWork = 0;
    }
}
