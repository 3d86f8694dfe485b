using System.Diagnostics;
using System.Numerics;
using Bench.Common;
using Engine.Controls;
using Engine.Raylib;
using Engine.Rendering;
using Engine.Resources;
using Game.Composition;
using Raylib_cs;
using Font = Engine.Rendering.Font;
using RlColor = Raylib_cs.Color;
using Texture = Engine.Rendering.Texture;

namespace Bench.Window;

/// <summary>
/// Frame times in the real window (run it under Xvfb on a machine without a display). First, with no frame cap, the
/// 2,000-bullet scene as the game draws it and a plain Raylib program replaying that scene's recorded draw list (the
/// same quads, sizes and order, from textures of its own uploading) in the same window, taking turns, each a median
/// over 600 frames; then, with the cap on, that scene, a busy run (hundreds of bullets among road cars) and a boss fight, each
/// as frames per second and the 99th-percentile frame over 600 frames. Everything is printed, one line per measurement.
/// </summary>
internal static class WindowFrameTimes
{
    private const int Frames = 600;

    /// <summary>Frames of the game, then of the replay, in each turn of the side-by-side measurement.</summary>
    private const int Block = 50;

    /// <summary>A busy stretch of real play: hundreds of bullets among the road's cars.</summary>
    private const int BusyRunBullets = 400;

    public static int Run()
    {
        var input = new ScriptedInput();
        DrawRecorder? recorder = null;
        Assets.Root = Path.Combine(AppContext.BaseDirectory, "assets");
        Font.Default = new Font("DejaVuSans", Path.Combine(Assets.Root, "fonts", "DejaVuSans.ttf"));
        WindowHost window;
        try
        {
            window = WindowHost.Open("Lanefire frame times", wrapInput: _ => input, wrapRenderer: r => recorder = new DrawRecorder(r));
        }
        catch (WindowUnavailableException e)
        {
            Console.Error.WriteLine("window frame times: " + e.Message);
            return WindowUnavailableException.ExitCode;
        }

        Raylib_cs.Raylib.SetTargetFPS(0);
        try
        {
            BusyScene.Fill(window, input, BenchRun.BuildIn(window, () => SpriteAtlas.PackRegistered()), BusyScene.BulletCount, roadCars: false);
            DrawRecorder.Quad[] quads = RecordTypicalFrame(window, input, recorder!, out int typical);
            Dictionary<Texture, Texture2D> uploaded = Upload(quads);

            // The two take turns in short blocks, so a change in the machine's load weighs on both alike.
            var game = new double[Frames];
            var plain = new double[Frames];
            for (int done = 0; done < Frames; done += Block)
            {
                Array.Copy(Measure(window, input, BusyScene.FingerAt, Block, done), 0, game, done, Block);
                Replay(quads, uploaded, plain, done, Block);
            }

            foreach (Texture2D tex in uploaded.Values)
            {
                Raylib_cs.Raylib.UnloadTexture(tex);
            }

            double gameMedian = Percentile(game, 0.5);
            double plainMedian = Percentile(plain, 0.5);
            Console.WriteLine($"uncapped 2,000 bullets: game {gameMedian:F2} ms, plain Raylib replay {plainMedian:F2} ms ({quads.Length} quads, the scene's median {typical}; {recorder!.Others} other draws left out), ratio {gameMedian / plainMedian:F2}");

            Raylib_cs.Raylib.SetTargetFPS(Engine.Timing.Time.TargetFrameRate);
            Report("capped 2,000 bullets", Measure(window, input, BusyScene.FingerAt, Frames, 0));
            LiftFinger(window, input);
            BusyScene.Fill(window, input, BenchRun.BuildIn(window, RoadFiller.UseToughRows), BusyRunBullets, roadCars: true);
            Report("capped busy run (" + BusyRunBullets + " bullets, road cars)", Measure(window, input, BusyScene.FingerAt, Frames, 0));
            LiftFinger(window, input);
            BossScene.Fill(window, input, BenchRun.BuildIn(window));
            Report("capped boss fight", Measure(window, input, BossScene.FingerAt, Frames, 0));
        }
        finally
        {
            window.Dispose();
        }

        return 0;
    }

    /// <summary>A new scene sees the finger come down afresh, as a player's would.</summary>
    private static void LiftFinger(WindowHost window, ScriptedInput input)
    {
        input.Up();
        window.RunFrame();
    }

    /// <summary>
    /// The quads of one frame whose quad count is the scene's median, so the replay draws what a usual frame of the game
    /// draws: the hit sparks come and go, and a single frame taken as it falls can hold far fewer or far more quads than
    /// the frames the game is timed over. Falls back to the last frame tried when none comes near the median.
    /// </summary>
    private static DrawRecorder.Quad[] RecordTypicalFrame(WindowHost window, ScriptedInput input, DrawRecorder recorder, out int median)
    {
        const int Sampled = 120;
        var counts = new int[Sampled];
        recorder.Recording = true;
        for (int i = 0; i < Sampled; i++)
        {
            input.MoveToScreen(BusyScene.FingerAt(i));
            window.RunFrame();
            counts[i] = recorder.Count;
        }

        Array.Sort(counts);
        median = counts[Sampled / 2];
        int tolerance = Math.Max(1, median / 50);
        for (int i = 0; i < Frames; i++)
        {
            input.MoveToScreen(BusyScene.FingerAt(Sampled + i));
            window.RunFrame();
            if (Math.Abs(recorder.Count - median) <= tolerance)
            {
                break;
            }
        }

        recorder.Recording = false;
        return recorder.Quads.ToArray();
    }

    /// <summary>Wall time of each of <paramref name="count"/> frames (drawing and presenting included).</summary>
    private static double[] Measure(WindowHost window, ScriptedInput input, Func<int, Vector2> finger, int count, int firstFrame)
    {
        var times = new double[count];
        long last = Stopwatch.GetTimestamp();
        for (int i = 0; i < count; i++)
        {
            input.MoveToScreen(finger(firstFrame + i));
            window.RunFrame();
            long now = Stopwatch.GetTimestamp();
            times[i] = Stopwatch.GetElapsedTime(last, now).TotalMilliseconds;
            last = now;
        }

        return times;
    }

    /// <summary>Each texture of the recorded frame uploaded once by plain Raylib calls.</summary>
    private static unsafe Dictionary<Texture, Texture2D> Upload(DrawRecorder.Quad[] quads)
    {
        var uploaded = new Dictionary<Texture, Texture2D>(ReferenceEqualityComparer.Instance);
        foreach (DrawRecorder.Quad q in quads)
        {
            if (q.Texture != null && !uploaded.ContainsKey(q.Texture))
            {
                fixed (byte* pixels = q.Texture.Pixels)
                {
                    var image = new Image { Data = pixels, Width = q.Texture.Width, Height = q.Texture.Height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
                    Texture2D tex = Raylib_cs.Raylib.LoadTextureFromImage(image);
                    Raylib_cs.Raylib.SetTextureFilter(tex, TextureFilter.Bilinear);
                    Raylib_cs.Raylib.SetTextureWrap(tex, q.Texture.Repeat ? TextureWrap.Repeat : TextureWrap.Clamp);
                    uploaded[q.Texture] = tex;
                }
            }
        }

        return uploaded;
    }

    /// <summary>The recorded frame drawn <paramref name="count"/> times by plain Raylib calls, timed into <paramref name="times"/> from <paramref name="at"/>.</summary>
    private static void Replay(DrawRecorder.Quad[] quads, Dictionary<Texture, Texture2D> uploaded, double[] times, int at, int count)
    {
        int height = Screen.Height;
        long last = Stopwatch.GetTimestamp();
        for (int f = 0; f < count; f++)
        {
            Raylib_cs.Raylib.BeginDrawing();
            Raylib_cs.Raylib.ClearBackground(new RlColor(0, 0, 0, 255));
            foreach (DrawRecorder.Quad q in quads)
            {
                var dest = new Rectangle(q.Position.X, height - q.Position.Y, q.Size.X, q.Size.Y);
                var origin = new Vector2(q.Pivot.X * q.Size.X, (1f - q.Pivot.Y) * q.Size.Y);
                var tint = new RlColor(q.Tint.R8, q.Tint.G8, q.Tint.B8, q.Tint.A8);
                if (q.Texture != null)
                {
                    var src = new Rectangle(q.Region.X, q.Region.Y, q.FlipX ? -q.Region.Width : q.Region.Width, q.FlipY ? -q.Region.Height : q.Region.Height);
                    Raylib_cs.Raylib.DrawTexturePro(uploaded[q.Texture], src, dest, origin, -q.Rotation, tint);
                }
                else
                {
                    Raylib_cs.Raylib.DrawRectanglePro(dest, origin, -q.Rotation, tint);
                }
            }

            Raylib_cs.Raylib.EndDrawing();
            long now = Stopwatch.GetTimestamp();
            times[at + f] = Stopwatch.GetElapsedTime(last, now).TotalMilliseconds;
            last = now;
        }
    }

    private static void Report(string what, double[] times)
    {
        double total = times.Sum();
        Console.WriteLine($"{what}: {Frames / (total / 1000.0):F1} fps, median {Percentile(times, 0.5):F2} ms, p99 {Percentile(times, 0.99):F2} ms, worst {times.Max():F2} ms");
    }

    private static double Percentile(double[] times, double p)
    {
        double[] sorted = (double[])times.Clone();
        Array.Sort(sorted);
        return sorted[Math.Min(sorted.Length - 1, (int)(p * sorted.Length))];
    }
}
