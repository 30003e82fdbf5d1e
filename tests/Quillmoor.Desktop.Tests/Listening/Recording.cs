namespace Quillmoor.Desktop.Tests.Listening;

/// <summary>Mono samples as a listener heard them, with their sample rate.</summary>
public sealed class Recording
{
    public Recording(float[] samples, int rate)
    {
        Samples = samples;
        Rate = rate;
    }

    public float[] Samples { get; }

    public int Rate { get; }

    public double Seconds => Samples.Length / (double)Rate;

    /// <summary>The part from <paramref name="from"/> to <paramref name="to"/> seconds (cut to what was recorded).</summary>
    public Recording Window(double from, double to)
    {
        int a = Math.Clamp((int)(from * Rate), 0, Samples.Length);
        int b = Math.Clamp((int)(to * Rate), a, Samples.Length);
        return new Recording(Samples[a..b], Rate);
    }

    /// <summary>Reads a 16-bit mono WAV file as <see cref="SaveWav"/> writes it.</summary>
    public static Recording LoadWav(string path)
    {
        using var file = new BinaryReader(File.OpenRead(path));
        file.BaseStream.Position = 24;
        int rate = file.ReadInt32();
        file.BaseStream.Position = 40;
        int count = file.ReadInt32() / 2;
        var samples = new float[count];
        for (int i = 0; i < count; i++) samples[i] = file.ReadInt16() / (float)short.MaxValue;
        return new Recording(samples, rate);
    }

    /// <summary>Writes a 16-bit mono WAV file (for listening to a run, or drawing it with sox).</summary>
    public void SaveWav(string path)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        using var file = new BinaryWriter(File.Create(path));
        int bytes = Samples.Length * 2;
        file.Write("RIFF"u8);
        file.Write(36 + bytes);
        file.Write("WAVEfmt "u8);
        file.Write(16);
        file.Write((short)1);
        file.Write((short)1);
        file.Write(Rate);
        file.Write(Rate * 2);
        file.Write((short)2);
        file.Write((short)16);
        file.Write("data"u8);
        file.Write(bytes);
        foreach (var s in Samples) file.Write((short)Math.Round(Math.Clamp(s, -1f, 1f) * short.MaxValue));
    }
}
