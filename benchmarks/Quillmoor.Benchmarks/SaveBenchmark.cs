using System.Diagnostics;
using Quillmoor.Engine;

namespace Quillmoor.Benchmarks;

/// <summary>
/// What a save of a large preferences file costs the game thread (the call to Save) and the disk
/// (until the background writer has it synced and renamed into place).
/// </summary>
public static class SaveBenchmark
{
    public static int Run(int megabytes)
    {
        var folder = Directory.CreateTempSubdirectory("quillmoor-save-bench-").FullName;
        try
        {
            using var store = new FilePreferenceStore(folder, new GameLog());
            string filler = new('x', 1000);
            for (int i = 0; i < megabytes * 1000; i++) store.SetString("Key" + i, filler);
            var onThread = new List<double>();
            var toDisk = new List<double>();
            for (int round = 0; round < 10; round++)
            {
                store.SetInt("Round", round);
                long start = Stopwatch.GetTimestamp();
                store.Save();
                onThread.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
                store.Writer.WaitUntilWritten(TimeSpan.FromMinutes(1));
                toDisk.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
            }
            onThread.Sort();
            toDisk.Sort();
            Console.WriteLine($"save of a {megabytes} MB preferences file: game thread median {onThread[5]:0.0} ms (max {onThread[^1]:0.0}), " +
                              $"on disk after median {toDisk[5]:0} ms");
            return 0;
        }
        finally
        {
            Directory.Delete(folder, true);
        }
    }
}
