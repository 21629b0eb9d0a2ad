using Sorvel.Game;
using Sorvel.Visuals;

namespace Sorvel.Content;

public sealed partial class LookTrial
{
    /// <summary>How far back the exit shot stands: the whole way on at a glance.</summary>
    private const float ExitShotSize = 44;

    /// <summary>Between the gameplay camera and the exit shot.</summary>
    private const float FarCamera = -40;

    public const string ShimmerName = "Heat shimmer";

    /// <summary>What is seen as Verir leaves the first room.</summary>
    /// <param name="ExitShot">Pulls back over the first two rooms for a moment as he leaves the first.</param>
    /// <param name="Dust">Specks close about the way on, put away while the camera stands far back.</param>
    /// <param name="Shimmer">Heat shimmer left where Verir swam two seconds before.</param>
    public sealed record Leave(
        L0_ExitBubble1Camera ExitShot,
        CamDistanceEnabler Dust,
        Sc_Test_DistortionParticles Shimmer
    );

    public Leave Leaving { get; }

    private static Leave AddLeaving(Scene scene, Room first, Room next, Verir verir)
    {
        var root = first.Root.AddChild("Leaving");
        var middle = Vector2.Lerp(first.Centre, next.Centre, 0.5f);
        var shot = Cutscenes.AddShot(root, "Exit shot", middle, ExitShotSize, blend: 0.6f);
        var exit = root.Add(new L0_ExitBubble1Camera { bubbleExitCamera = shot.SceneObject });

        var surfaceId = first.SaveId("leaving");
        root.Add(new CircleSurface { m_radius = first.Radius }).m_surfaceId.value = surfaceId;
        var observer = root.Add(
            new SurfaceObserver { m_trackerTag = [TrackerTag.Verir], m_targetSurfaceId = surfaceId }
        );
        observer.m_onSurfaceExit.Fires(exit.triggerEnter);

        var dust = AddDust(scene, next.Entrance!.FarSide, next.Palette);
        var enabler = root.Add(new CamDistanceEnabler { objectsToControl = [dust], distanteZThreshold = FarCamera });

        var shimmer = verir.Rigidbody.SceneObject.Add(
            new Sc_Test_DistortionParticles { HeatDistoritionParticles = Shimmer() }
        );
        return new Leave(exit, enabler, shimmer);
    }

    private static SceneObject AddDust(Scene scene, Vector2 at, Palette palette)
    {
        var dust = scene.Add("Close dust", at.WithZ(0));
        dust.AddParticles(
            "Specks",
            ParticleArt.Shining(ParticleArt.Dot, WaveTemplates.SortingOrder + 1),
            new()
            {
                Space = ParticleSpace.World,
                RateOverTime = 6,
                Shape = EmitterShape.Disc(2.5f),
                StartLifetime = (1.5f, 3),
                StartSpeed = (0.05f, 0.2f),
                StartSize = (0.05f, 0.12f),
                StartColor = palette.Glow.WithAlpha(0.7f),
                ColorOverLife = ColorOverLife.Fade(@in: 0.3f, @out: 0.4f),
            }
        );
        return dust;
    }

    /// <summary>A faint ripple of light that goes out of play once it has played.</summary>
    private static SceneObject Shimmer()
    {
        var template = new SceneObject(ShimmerName);
        template.AddParticles(
            "Ripple",
            ParticleArt.Shining(ParticleArt.Wave, WaveTemplates.SortingOrder - 1),
            new()
            {
                Bursts = [1],
                StartLifetime = 0.8f,
                StartSize = 0.9f,
                StartColor = Color.White.WithAlpha(0.12f),
                SizeOverLife = Curve.EaseOut(0.5f, 1),
                ColorOverLife = ColorOverLife.Fade(@in: 0.2f, @out: 0.8f),
            }
        );
        template.Add<ShimmerFades>();
        return template;
    }

    /// <summary>Takes a copy of the shimmer out of play once its ripple has played, to be left again.</summary>
    private sealed class ShimmerFades : Component
    {
        private const float Played = 1;

        private bool timed;

        protected override void OnActivated() => timed = false;

        // Timed from its first frame in play, as a copy's first tick would.
        protected override void Tick()
        {
            if (timed)
                return;
            timed = true;
            CallAfter(Played, PutAway);
        }

        private void PutAway() => SceneObject.Active = false;
    }
}
