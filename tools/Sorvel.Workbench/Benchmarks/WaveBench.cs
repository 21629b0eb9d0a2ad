using System.Diagnostics;
using Sorvel.Content;
using Sorvel.Core;

namespace Sorvel.Workbench;

/// <summary>
/// Times all that happens when a note is played in a crowd: the survey, the listeners' announcements, the filler's rays
/// and the start of the picture. The crowd is circles, boxes and twelve-sided rocks, a fifth of them soft.
/// </summary>
internal static class WaveBench
{
    private const int Colliders = 50;
    private const int WarmUpWaves = 400;
    private const int MeasuredWaves = 200;

    private static readonly Vector2 Center = new(3, 2);

    public static IReadOnlyList<Figure> Measure()
    {
        using var game = new HeadlessGame();
        game.Start(new SceneDefinition("Crowd", Build));
        var transmitter = (Transmitter)Scenes.Active.Layout!;

        var times = new double[WarmUpWaves + MeasuredWaves];
        for (var i = 0; i < times.Length; i++)
        {
            var start = Stopwatch.GetTimestamp();
            var wave = transmitter.CreateWave()!;
            times[i] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            while (wave.Active)
                game.Step();
        }
        var median = times.Skip(WarmUpWaves).Order().ElementAt(MeasuredWaves / 2);
        return [new("Starting a wave among 50 colliders", median, "ms", 1)];
    }

    private static Transmitter Build(Scene scene)
    {
        scene.AddWaves(new EffectPools(scene));
        for (var i = 0; i < Colliders; i++)
        {
            // A sunflower's spiral, which fills the wave's reach evenly.
            var place = Center + Vectors.Direction(137.5f * i) * (1.5f + 0.8f * MathF.Sqrt(i));
            var thing = scene.Add("Obstacle", place.WithZ(0));
            thing.Layer = i % 5 == 0 ? Layer.ObstacleNoteNotBreak : Layer.ObstacleHard;
            thing.Add(Shape(i));
            thing.Add<NoteListener>();
        }

        var transmitter = scene.Add("Transmitter", Center.WithZ(0)).Add<Transmitter>();
        transmitter.m_waveTemplate.Is(WaveTemplates.Of(Notes.Creation));
        return transmitter;
    }

    private static Collider Shape(int index) =>
        (index % 3) switch
        {
            0 => new CircleCollider { Radius = 0.35f },
            1 => new BoxCollider { Size = new Vector2(0.6f) },
            _ => new PolygonCollider { Points = [.. Figures.Star(6, outer: 0.4f, inner: 0.3f)] },
        };
}
