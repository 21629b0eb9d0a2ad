using Sorvel.Visuals;

namespace Sorvel.Content;

/// <summary>
/// Every Varuva on show, for judging them by eye: a row for each kind, with its egg, larva, tadpole, minion and dead
/// form, a little dissolved, from left to right, and at the end of the rows the secret one, a minion in its halo. Each breathes, blinks and
/// looks about, each at its own pace. Below the secret one a sign by itself blinks to white and back.
/// </summary>
public sealed class VaruvaLookTrial
{
    private const float Across = 1.45f;
    private const float Down = 1.3f;

    private VaruvaLookTrial(Scene scene)
    {
        var camera = TrialStage.AddCamera(scene);
        camera.Transform.LocalPosition = new Vector3(0.6f, -0.2f, -8.5f);
        TrialStage.AddSky(scene);
        TrialStage.AddBubble(scene, Palette.Kelp);

        var figures = new List<VaruvaFigure>();
        var stand = scene.Add("Varuva");
        var phase = 0f;
        for (var row = 0; row < VaruvaKinds.All.Count; row++)
        {
            var kind = VaruvaKinds.All[row];
            var y = (1.5f - row) * Down;
            for (var column = 0; column <= 4; column++)
            {
                var at = new Vector2((column - 2) * Across, y);
                var figure = column < 4 ? Add(stand, kind, (VaruvaStage)column, at) : Dead(stand, kind, at);
                figure.Animator.Phase = (phase += 0.37f) % 1;
                figures.Add(figure);
            }
        }
        Secret = Add(stand, VaruvaKinds.Moon, VaruvaStage.Minion, new Vector2(3 * Across + 0.3f, 0), secret: true);
        figures.Add(Secret);
        Figures = figures;
        Blink = BlinkingSign.AddTo(stand, new Vector2(3 * Across + 0.3f, -1.6f));
    }

    public static SceneDefinition Definition { get; } = new("trial-varuva-look", scene => new VaruvaLookTrial(scene));

    /// <summary>Row by row, kind by kind; the secret one last.</summary>
    public IReadOnlyList<VaruvaFigure> Figures { get; }

    public VaruvaFigure Secret { get; }

    /// <summary>Below the secret one, a sign alone that blinks.</summary>
    public VFX_RorevMeshSymbolBlink Blink { get; }

    private static VaruvaFigure Add(
        SceneObject stand,
        VaruvaKind kind,
        VaruvaStage stage,
        Vector2 at,
        bool secret = false
    )
    {
        var figure = stand.AddVaruvaFigure(kind, stage, secret, onShow: true);
        figure.Root.Transform.LocalPosition = at.WithZ(0);
        return figure;
    }

    private static VaruvaFigure Dead(SceneObject stand, VaruvaKind kind, Vector2 at)
    {
        var figure = Add(stand, kind, VaruvaStage.Minion, at);
        figure.Animator.Controller = VaruvaMotions.Lingering(onShow: true);
        figure.Dissolve(0.3f);
        return figure;
    }
}
