using System.Diagnostics;
using System.Globalization;
using Zell.Engine.Hosting;

namespace Zell.Desktop.Bench;

/// <summary>
/// Frame lengths while the music player renders a piece on worker threads and takes it over: the
/// game must keep its frames short while a new piece is made.
/// </summary>
public static class BenchMusic
{
    public const double LongestAllowedMs = 4.0;

    /// <summary>Prints the longest frame while each of a few pieces is made; false when one went over.</summary>
    public static bool Run(ulong seed)
    {
        var folder = Directory.CreateTempSubdirectory("zell-bench-");
        try
        {
            var runtime = GameBoot.Create(new GameOptions { DataDirectory = folder.FullName, Headless = true, StartScene = SceneCatalog.GlobalScene, Seed = seed });
            runtime.Audio.RenderOnWorkerThreads = true;
            var host = new HeadlessHost(runtime);
            host.Step(5);
            var music = Globals.GetInstance(runtime)!.zellAudio!;
            var fine = true;
            // The first piece warms up the code paths; the game's own frames would have done that long before.
            foreach (var (piece, counted) in new[] { (Globals.SUNRISE_MUSIC_NAME, false), (Globals.TITLE_MUSIC_NAME, true), (Globals.HEAT_MUSIC_NAME, true), (Globals.SCHOOL_MUSIC_NAME, true) })
            {
                using (runtime.MakeCurrent()) music.PlayMusicCrossfaded(piece, 0.5f);
                var clock = Stopwatch.StartNew();
                var longest = 0.0;
                var frames = 0;
                while (music.GetCurrentAudioSource().Clip?.Name != piece && clock.Elapsed.TotalSeconds < 30)
                {
                    var start = clock.Elapsed.TotalMilliseconds;
                    host.Step();
                    longest = Math.Max(longest, clock.Elapsed.TotalMilliseconds - start);
                    frames++;
                    // Paced like the game at 60 frames a second, so the workers share the machine as they would.
                    Thread.Sleep(15);
                }
                if (!counted) continue;
                fine &= longest <= LongestAllowedMs;
                Console.WriteLine(string.Format(CultureInfo.InvariantCulture,
                    "music \"{0}\": made in {1:0.00} s over {2} frames, longest frame {3:0.00} ms (allowed {4:0} ms)",
                    piece, clock.Elapsed.TotalSeconds, frames, longest, LongestAllowedMs));
            }
            return fine && runtime.Errors.Count == 0;
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }
}
